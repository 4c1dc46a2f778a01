namespace Roadworks.Content.Traffic;

/// <summary>The proportions of one kind of NPC car: body, cabin and where the cabin sits on it.</summary>
public sealed record CarModel(string name, float length, float width, float bodyHeight, Vector3 cabin, float cabinZ,
    float wheelRadius, bool openBed = false)
{
    public static readonly CarModel Hatchback = new("Hatchback", 3.7f, 1.7f, 0.62f, new Vector3(1.5f, 0.62f, 2.1f), -0.35f, 0.32f);
    public static readonly CarModel Saloon = new("Saloon", 4.4f, 1.78f, 0.6f, new Vector3(1.56f, 0.55f, 2.2f), -0.15f, 0.34f);
    public static readonly CarModel Van = new("Van", 4.8f, 1.9f, 0.8f, new Vector3(1.8f, 1.0f, 3.4f), -0.55f, 0.36f);
    public static readonly CarModel Pickup = new("Pickup", 4.9f, 1.86f, 0.7f, new Vector3(1.7f, 0.7f, 1.7f), 0.55f, 0.38f,
        openBed: true);

    public static readonly CarModel[] All = [Hatchback, Saloon, Van, Pickup];

    /// <summary>The top of the body, where the cabin and the bed stand.</summary>
    public float Deck => wheelRadius + 0.12f + bodyHeight;
}
