namespace Roadworks.Ads;

/// <summary>Small helpers on ad components.</summary>
public static class VelmarComponentEx
{
    /// <summary>Moves the component's object to world x = <paramref name="newX"/>, keeping its height and depth.</summary>
    public static void SetPX(this SDKComponent component, float newX)
    {
        var p = component.Transform.Position;
        component.Transform.Position = new Vector3(newX, p.Y, p.Z);
    }
}
