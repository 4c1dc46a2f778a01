namespace Roadworks.DevTools.TestCar;

/// <summary>The way from the practice ground to the city, through the older loading screen.</summary>
public sealed class TestCarRoutes : Component
{
    public const string Label = "City by the old loader";

    public static UiRect Place => new(16, 16, 300, 44);

    protected override void OnInterface()
    {
        if (Gui.Button(Place, Label)) Loader.LoaderTestScene.Open("City");
    }
}
