namespace Tamberlyn.Game.Maps.Editor;

/// <summary>Which of the editor's tools is in the player's hand.</summary>
public enum LevelCreationStep
{
    None,
    Generation,
    Modifying,
    PlacingObjects,
    PlacingRoutes,
    AddingMud,
    Finalizing,
}

public enum TerrainModifyingType
{
    Stamp,
    Path,
}

public enum StampState
{
    NotPlaced,
    Placed,
}

public enum PathState
{
    NotDrawn,
    Drawing,
    FinishedDrawing,
}

public enum PropPlacementState
{
    NotSelected,

    /// <summary>A kind is chosen, and the next tap places one.</summary>
    Selected,

    /// <summary>A prop is being edited.</summary>
    Placed,
}

public enum RouteCreationStep
{
    None,
    Selected,
    ModifyingCheckpoint,
}

/// <summary>The virtual buttons that the editor's handles hold, and the axes that its touch pad writes.</summary>
public static class EditorControls
{
    public const string MoveStamp = "MoveStamp";
    public const string SizeStamp = "SizeStamp";
    public const string RemoveStamp = "RemoveStamp";
    public const string RemovePath = "RemovePath";
    public const string MoveProp = "MoveProp";
    public const string SizeProp = "SizeProp";
    public const string LiftProp = "LiftProp";
    public const string ApplyCheckpoint = "ApplyCheckpoint";
    public const string RemoveCheckpoint = "RemoveCheckpoint";
    public const string MoveCheckpoint = "MoveCheckpoint";
    public const string MoveMudStamp = "MoveMudStamp";
    public const string SizeMudStamp = "SizeMudStamp";
    public const string RemoveMudStamp = "RemoveMudStamp";
    public const string ApplyMudStamp = "ApplyMudStamp";

    public const string DragX = "Drag X";
    public const string DragY = "Drag Y";
    public const string Zoom = "Zoom";
}
