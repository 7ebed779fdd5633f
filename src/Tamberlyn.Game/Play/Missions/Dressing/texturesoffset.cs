namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Scrolls the texture of its renderer sideways.</summary>
public sealed class texturesoffset : Component
{
    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.5f;

    public Renderer rend = null!;

    protected override void OnStart() => rend = Require<Renderer>();

    protected override void OnFrame() => rend.OwnMaterial.TextureOffset = new Vector2(Time.Now * scrollSpeed, 0f);
}
