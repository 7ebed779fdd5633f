namespace Tamberlyn.Game.Play.Events;

/// <summary>Which routes the player has completed, by the names of their objects.</summary>
public sealed record RoutesData(string[] RoutesNames, bool[] RoutesCompleteness);

// Completion lasts for one visit to a map: the routes data has no text form, so an export is always empty.
public sealed partial class RacingManager
{
    public string SerializedString { get; private set; } = "";

    public RoutesData GetRoutesData() =>
        new([.. AllRoutes.Select(route => route.Object.Name)], [.. AllRoutes.Select(route => route.Completed)]);

    public void SetRoutesData(RoutesData data)
    {
        foreach ((string name, bool completed) in data.RoutesNames.Zip(data.RoutesCompleteness))
        {
            AllRoutes.FindAll(route => route.Object.Name == name).ForEach(route => route.Completed = completed);
        }

        HideShowEventMarks(true);
    }

    public string ExportData() => SerializedString = "";

    public void ImportData(string XmlString) => SetRoutesData(new RoutesData([], []));

    public void ImportTestData() => ImportData(SerializedString);
}
