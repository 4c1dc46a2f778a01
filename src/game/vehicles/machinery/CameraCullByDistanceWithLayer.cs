namespace Roadworks.Vehicles.Machinery;

/// <summary>Gives the camera on its object a drawing distance per layer, so that small clutter drops out first.</summary>
public sealed class CameraCullByDistanceWithLayer : Component
{
    const int LayerCount = 32;

    /// <summary>Labels for the editor, one per layer.</summary>
    public string[] layerName = new string[LayerCount];

    /// <summary>Metres per layer; 0 draws the layer to the camera's far plane.</summary>
    public float[] cullDistance = new float[LayerCount];

    protected override void OnStart()
    {
        if (GetComponent<Camera>() is { } camera) camera.layerCullDistances = (float[])cullDistance.Clone();
    }

    /// <summary>Editor command: every layer to the far plane.</summary>
    public void DefaultData()
    {
        if (GetComponent<Camera>() is { } camera) Array.Fill(cullDistance, camera.farClipPlane);
    }

    /// <summary>Editor command: the unset layers to the far plane.</summary>
    public void FreashData()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        for (var i = 0; i < cullDistance.Length; i++)
            if (cullDistance[i] <= 0f) cullDistance[i] = camera.farClipPlane;
    }
}
