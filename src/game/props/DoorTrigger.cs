using Roadworks.Core;
using Roadworks.UI.Components;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Props;

/// <summary>
/// A trigger at a door: the first time the machine reaches it, the door's group of tweens swings it open and the door
/// sounds for two seconds. The room behind is drawn again when the level is set up.
/// </summary>
public sealed class DoorTrigger : Component, IPlaysTweenGroups
{
    /// <summary>How long the door sound runs before it is stopped, in real seconds.</summary>
    const float SoundSeconds = 2f;

    public MeshRenderer? roomMeshRender;
    public string doorTweenName = "";
    public bool doorOpenedFlag;
    public string triggerLayerName = "";

    /// <summary>A designer's note of the sound's length; the sound is always stopped after two seconds.</summary>
    public float doorSoundLoopTime = 2f;

    public SoundSource? doorSound;
    public BoxCollider? targetRoomArea;
    public Vector3 inverserPosition;
    public StopStage? parkingStopStage;

    protected override void OnTriggerEntry(Collider other)
    {
        if (!Enabled || doorOpenedFlag) return;
        if (PropSounds.Owner(other).Layer != Engine.Current.Layers.NameToLayer(triggerLayerName)) return;
        UITween.ShowTween(doorTweenName);
        doorOpenedFlag = true;
        if (doorSound.Exists() && doorSound.clip is not null && !doorSound.IsPlaying)
        {
            // The sound switch holds at the moment the door sounds, whether or not the scene has run Init.
            doorSound.mute = !GameData.isOnSound;
            doorSound.volume = GameData.soundValue;
            doorSound.Play();
        }
        Tweening.DelayedCall(SoundSeconds, () =>
        {
            if (doorSound.Exists() && doorSound.IsPlaying) doorSound.Stop();
        }, unscaled: true);
    }

    /// <summary>Makes the door ready for play: the room drawn, the sound set by the switches, the door shut.</summary>
    public void Init()
    {
        if (roomMeshRender.Exists() && !roomMeshRender.Enabled) roomMeshRender.Enabled = true;
        if (doorSound.Exists())
        {
            if (!GameData.isOnSound) doorSound.mute = true;
            doorSound.volume = GameData.soundValue;
        }
        UITween.HideTween(doorTweenName);
    }

    public IEnumerable<string> PlayedTweenIds => [doorTweenName];

    /// <summary>Designer's aid: the renderer of the room is the one on the door's parent.</summary>
    [InspectorCommand]
    public void GetRoomMeshRender() => roomMeshRender = Transform.Parent?.SceneObject.GetComponent<MeshRenderer>();

    /// <summary>Designer's aid: the stage's place in the room area's frame.</summary>
    [InspectorCommand]
    public void InversePosition() =>
        inverserPosition = parkingStopStage.Exists() && targetRoomArea.Exists()
            ? targetRoomArea.Transform.InverseTransformPoint(parkingStopStage.Transform.Position)
            : Vector3.Zero;

    /// <summary>Designer's aid: whether the stage stands on the room's floor area; the box's centre offset is not applied.</summary>
    [InspectorCommand]
    public bool IsInRange()
    {
        InversePosition();
        var half = (targetRoomArea.Alive()?.size ?? Vector3.Zero) / 2f;
        var inside = MathF.Abs(inverserPosition.Z) <= half.Z && MathF.Abs(inverserPosition.X) <= half.X;
        if (!inside) Log.Info("Destroy");
        return inside;
    }

    public bool IsInRange(StopStage stage)
    {
        parkingStopStage = stage;
        return IsInRange();
    }
}
