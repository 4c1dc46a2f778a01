using Roadworks.Content.Art;
using Roadworks.Content.Sounds;
using Roadworks.Props;
using Roadworks.UI.Components;

namespace Roadworks.Content.Props;

/// <summary>A double door in a concrete frame that swings open when the machine drives up to it, with a door sound.</summary>
public static class Doors
{
    /// <summary>How far before the door its trigger reaches, in metres, so it is open by the time the machine arrives.</summary>
    public const float Reach = 7f;

    /// <summary>
    /// The door at a position, facing +z (the side the machine comes from); <paramref name="tweenName"/> names its group
    /// of swings and must be unique in the level.
    /// </summary>
    public static DoorTrigger Double(Transform parent, Vector3 position, float yaw, string tweenName)
    {
        var door = Pieces.Group("Door", parent, position);
        door.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var frame = Pieces.Part("Frame", door.Transform, PropModels.DoorFrame, Materials.Matt);
        frame.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(-1.15f, 1.75f, 0), new Vector3(0.3f, 3.5f, 0.4f)));
        frame.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(1.15f, 1.75f, 0), new Vector3(0.3f, 3.5f, 0.4f)));
        Leaf(door.Transform, "LeafLeft", -1, tweenName);
        Leaf(door.Transform, "LeafRight", 1, tweenName);

        var trigger = Pieces.Group("DoorTrigger", door.Transform, new Vector3(0, 1.5f, Reach / 2));
        trigger.Layer = 2;
        trigger.AddComponent<BoxCollider>(c => (c.size, c.isTrigger) = (new Vector3(2.2f, 3f, Reach), true));
        var sound = trigger.AddComponent<SoundSource>(s => (s.clip, s.playOnAwake) = (SoundBank.Door, false));
        return trigger.AddComponent<DoorTrigger>(d =>
        {
            d.doorTweenName = tweenName;
            d.triggerLayerName = "PlayerCar";
            d.doorSound = sound;
        });
    }

    /// <summary>A leaf hung on its outer hinge, mirrored for the left, that swings back away from the machine.</summary>
    static void Leaf(Transform door, string name, int side, string tweenName)
    {
        var hinge = Pieces.Group(name, door, new Vector3(side * 1.0f, 0, -0.05f));
        var leaf = Pieces.Part("Leaf", hinge.Transform, PropModels.DoorLeaf, Materials.Painted);
        leaf.Transform.LocalScale = new Vector3(-side, 1, 1);
        leaf.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0.5f, 1.6f, 0), new Vector3(1f, 3.2f, 0.1f)));
        hinge.AddComponent<UITween>(t =>
        {
            t.tweenType = UITweenType.uiRotate;
            t.tweenName = tweenName;
            t.ignoreTimeScale = false;
            t.showTime = 1.4f;
            t.hideTime = 0.6f;
            t.showEase = Ease.OutCubic;
            t.showTargetAngle = new Vector3(0, -side * 105f, 0);
        });
    }
}
