namespace Tamberlyn.Game.Scenery;

/// <summary>
/// Shows objects one after another. When enabled again it hides them all and goes on with those not yet reached.
/// </summary>
public sealed class EnableInTime : Component
{
    public List<SceneObject> ItemsToEnable = [];

    /// <summary>Seconds before each next object.</summary>
    public float EnableInterval = 3f;

    private float lastEnabledTime;
    private int itemID;

    protected override void OnEnable()
    {
        ItemsToEnable.ForEach(item => item.Active = false);
        lastEnabledTime = Time.Now;
    }

    protected override void OnFrame()
    {
        if (Time.Now - lastEnabledTime > EnableInterval && itemID < ItemsToEnable.Count)
        {
            lastEnabledTime = Time.Now;
            ItemsToEnable[itemID++].Active = true;
        }
    }
}
