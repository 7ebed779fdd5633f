namespace Tamberlyn.Game.Maps.Editor.Screen;

// The tint that marks where a stamp or a path lies, which makes way for a preview so that the preview can be seen.
public sealed partial class LevelEditorUI
{
    /// <summary>The share of its strength that the tint keeps over a preview of just that stamp or path.</summary>
    private const float TintOverPreview = 0.2f;

    private float? tintAlpha;
    private Brush? previewedBrush;

    /// <summary>Where the stamp or the path lies and what shape it has, which a preview shows as long as they stay.</summary>
    private Brush CurrentBrush => new(
        levelEditor.stampState == StampState.Placed, levelEditor.stampPosition, levelEditor.stampRotation, levelEditor.stampSize,
        levelEditor.stampTextureID, levelEditor.pathPositions.Count, levelEditor.lastPathPoint, levelEditor.pathWidth,
        levelEditor.selectedPathPattern);

    private void NotePreviewedBrush() => previewedBrush = CurrentBrush;

    /// <summary>Over a preview of the very stamp or path, only a trace of the tint is left.</summary>
    private void ShowBrush()
    {
        tintAlpha ??= levelEditor.stampProjector.OwnMaterial.Color.A;
        bool faint = levelEditor.ShowsPreview && previewedBrush == CurrentBrush;
        float alpha = tintAlpha.Value * (faint ? TintOverPreview : 1f);
        foreach (Material tint in (Material[])[levelEditor.stampProjector.OwnMaterial, levelEditor.pathLine.OwnMaterial])
        {
            tint.Color = tint.Color with { A = alpha };
        }
    }

    private readonly record struct Brush(
        bool StampPlaced,
        Vector3 StampPlace,
        float StampTurn,
        float StampSize,
        int StampShape,
        int PathPoints,
        Vector3 PathEnd,
        float PathWidth,
        int PathPattern);
}
