namespace Roadworks.UI.Components;

/// <summary>Blinks its object's renderer in frames: shown for half of <see cref="FlashSpeed"/>, hidden for half.</summary>
public sealed class FlashControl : Component
{
    public int i = 5;
    public int FlashSpeed = 10;

    protected override void OnFrame()
    {
        // A mesh in the world or a graphic in the interface; whichever the object draws with.
        Component? renderer = GetComponent<MeshRenderer>() ?? (Component?)GetComponent<Graphic>();
        if (renderer is null || FlashSpeed <= 0) return;
        if (i == 0) renderer.Enabled = false;
        else if (i == FlashSpeed / 2) renderer.Enabled = true;
        i = (i + 1) % FlashSpeed;
    }
}
