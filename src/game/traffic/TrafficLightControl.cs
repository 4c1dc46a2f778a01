namespace Roadworks.Traffic;

/// <summary>Cycles a traffic light's lamps: red (index 0), then green, then amber, each for its own time.</summary>
public sealed class TrafficLightControl : Component
{
    public SceneObject?[] lights = [];
    public int currentLightIndex = 1;

    /// <summary>Seconds each lamp stays on, halved: they are doubled at start.</summary>
    public int[] lightTimes = [];

    public float lightLeftTime;

    /// <summary>Extra seconds of the first lamp, halved like the times; a negative offset starts part-way through it.</summary>
    public float initTimeOffset;

    public bool RedLightState => currentLightIndex == 0;

    protected override void OnStart()
    {
        for (var i = 0; i < 3 && i < lights.Length; i++) lights[i].Alive()?.SetActive(false);
        for (var i = 0; i < lightTimes.Length; i++) lightTimes[i] *= 2;
        initTimeOffset *= 2;
        lightLeftTime = initTimeOffset + TimeOf(currentLightIndex);
        Light(currentLightIndex, true);
    }

    protected override void OnFrame()
    {
        lightLeftTime -= Clock.DeltaTime;
        if (lightLeftTime >= 0f) return;
        Light(currentLightIndex, false);
        currentLightIndex = (currentLightIndex + 1) % 3;
        lightLeftTime = TimeOf(currentLightIndex);
        Light(currentLightIndex, true);
    }

    float TimeOf(int index) => index >= 0 && index < lightTimes.Length ? lightTimes[index] : 0f;

    void Light(int index, bool on)
    {
        if (index >= 0 && index < lights.Length) lights[index].Alive()?.SetActive(on);
    }
}
