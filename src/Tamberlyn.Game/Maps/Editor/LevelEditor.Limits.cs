using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// An edit that would take the map past a limit that every map must keep is refused where it is made, in words that give the
// count and the limit, so that the player never learns of it only at upload.
public sealed partial class LevelEditor
{
    /// <summary>Why the last edit was refused, as the player was told.</summary>
    public string? editRefusal { get; private set; }

    /// <summary>True, once the player has been told, when one more would be too many.</summary>
    private bool RefusesOneMore(int count, int most, string what, string holder = "map") =>
        Refuses(() => MapLimits.AtMost(count + 1, most, what, holder));

    /// <summary>True, once the player has been told, when the map with this edit would not load; it is left without it.</summary>
    private bool RefusesWith<T>(T edit, List<T> edits)
    {
        edits.Add(edit);
        try
        {
            return Refuses(() => MapText.Read(MapText.Write(this), new LevelBuilder()));
        }
        finally
        {
            edits.Remove(edit);
        }
    }

    private bool Refuses(Action check)
    {
        try
        {
            check();
            return false;
        }
        catch (FormatException refusal)
        {
            editRefusal = refusal.Message;
            Log.Info($"The edit was refused. {refusal.Message}");
            Get<LevelEditorManager>()?.ShowWarning(refusal.Message);
            return true;
        }
    }
}
