namespace Tamberlyn.Protocol.Rooms;

/// <summary>What a room is created with.</summary>
/// <param name="LobbyProperties">The names of the properties that the lobby's list shows.</param>
public sealed record RoomOptions(int MaxPlayers, PropertyTable Properties, IReadOnlyList<string> LobbyProperties)
{
    public void Write(WireWriter writer)
    {
        Properties.Write(writer.Put(MaxPlayers));
        writer.Put(LobbyProperties.Count);
        foreach (string name in LobbyProperties)
        {
            writer.Put(name);
        }
    }

    public static RoomOptions Read(WireReader reader)
    {
        int maxPlayers = reader.GetInt();
        PropertyTable properties = PropertyTable.Read(reader);
        string[] listed = new string[reader.GetCount(PropertyTable.MaxCount)];
        for (int i = 0; i < listed.Length; i++)
        {
            listed[i] = reader.GetText(RoomProtocol.MaxNameLength);
        }

        return new RoomOptions(maxPlayers, properties, listed);
    }
}

/// <summary>A room as the lobby lists it, or, with all its properties, as its players see it.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, bool IsVisible, PropertyTable Properties)
{
    public void Write(WireWriter writer) =>
        Properties.Write(writer.Put(Name).Put(PlayerCount).Put(MaxPlayers).Put(IsOpen).Put(IsVisible));

    public static RoomInfo Read(WireReader reader) =>
        new(reader.GetText(), reader.GetInt(), reader.GetInt(), reader.GetBool(), reader.GetBool(), PropertyTable.Read(reader));
}

/// <summary>What a player tells the others about themselves.</summary>
public sealed record PlayerDetails(string Name, Team Team, PropertyTable Properties)
{
    public void Write(WireWriter writer) => Properties.Write(writer.Put(Name).Put((byte)Team));

    public static PlayerDetails Read(WireReader reader)
    {
        string name = reader.GetText(RoomProtocol.MaxNameLength);
        Team team = (Team)reader.GetByte();
        WireReader.Require(Enum.IsDefined(team), "no such team");
        return new PlayerDetails(name, team, PropertyTable.Read(reader));
    }
}
