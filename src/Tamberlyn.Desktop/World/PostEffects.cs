using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>Carries the drawn world to its target through edge smoothing and the camera's blur, bloom and grading.</summary>
internal sealed unsafe class PostEffects : IDisposable
{
    private const int Shrink = 4;

    private readonly MultisampleTarget samples = new();
    private RenderTarget? scene, soft, softer;
    private BlurEffect? blur;
    private BloomEffect? bloom;
    private ColorGrading? grading;
    private Smoothing smoothing;

    /// <summary>Binds the target to draw the world into.</summary>
    public void Begin(Camera camera, QualityLevel quality, int width, int height)
    {
        smoothing = quality.Smoothing == Smoothing.Filter && !Gl.IsSoftware ? Smoothing.Multisample : quality.Smoothing;
        blur = camera.Get<BlurEffect>() is { Enabled: true, Size: > 0 } blurring ? blurring : null;

        // Bloom takes three more passes, which the levels without smoothing do not spend.
        bool mayBloom = blur is null && smoothing != Smoothing.None;
        bloom = mayBloom && camera.Get<BloomEffect>() is { Enabled: true } blooming ? blooming : null;
        grading = camera.Get<ColorGrading>() is { Enabled: true } grade ? grade : null;
        RenderTarget.Fit(ref scene, width, height, depth: true).Bind();
        if (smoothing == Smoothing.Multisample)
        {
            samples.Bind(width, height);
        }
    }

    /// <param name="output">None for the window.</param>
    public void Finish(RenderTarget? output)
    {
        if (smoothing == Smoothing.Multisample)
        {
            samples.ResolveInto(scene!);
        }

        Features features = (smoothing == Smoothing.Filter ? Features.Antialias : 0)
            | (blur is null ? 0 : Features.Blur)
            | (bloom is null ? 0 : Features.Bloom);
        if (blur is not null || bloom is not null)
        {
            int width = Math.Max(1, scene!.Width / Shrink), height = Math.Max(1, scene.Height / Shrink);
            Soften(scene, RenderTarget.Fit(ref soft, width, height), 1, features & Features.Bloom);
            Soften(soft!, RenderTarget.Fit(ref softer, width, height), 1.5f, Features.None);
            Soften(softer!, soft!, bloom is null ? 0.5f : 2.5f, Features.None);
            soft!.Color!.Bind(Sampler.WrapMap);
        }

        RenderTarget.Bind(output);
        scene!.Color!.Bind(Sampler.MainMap);
        float softShare = blur is null ? bloom?.Intensity ?? 0 : Maths.Clamp01(blur.Size / 6);
        ShaderProgram.Use("Finish", features,
        [
            new(1f / scene.Width, 1f / scene.Height, scene.Width - 1, scene.Height - 1),
            new(softShare, grading?.Amount ?? 0, grading?.Brightness ?? 1, 0),
            blur?.Murk.Rgba ?? default,
        ]);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public void Dispose()
    {
        samples.Dispose();
        scene?.Dispose();
        soft?.Dispose();
        softer?.Dispose();
    }

    private void Soften(RenderTarget from, RenderTarget to, float pixels, Features features)
    {
        to.Bind();
        from.Color!.Bind(Sampler.MainMap);
        ShaderProgram.Use("Soften", features, [new(pixels / from.Width, pixels / from.Height, bloom?.Threshold ?? 0, 0)]);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }
}
