namespace Roadworks.Content.Missions;

/// <summary>
/// The layers of what a push moves and fills: the machine meets its stones and the pit's walls all the time it works,
/// and the offence counter passes over both by their layers' names.
/// </summary>
public static class MissionLayers
{
    public const int Hole = 13;
    public const int Stone = 14;

    public static void Name(Engine engine)
    {
        engine.Layers.Name(Hole, "Hole");
        engine.Layers.Name(Stone, "Stone");
    }
}
