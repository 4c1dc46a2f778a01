namespace Roadworks.Vehicles.Missions;

/// <summary>
/// A hole of a bulldozer mission. Its trigger counts the stones of its own group that fall in and takes them out of
/// the scene; its row of states shows the fill, from the open pit to the filled one, and it is cleared with its last stone.
/// </summary>
public sealed class HoleControl : Component
{
    /// <summary>The movable root; the registry puts it onto the nearest hole target.</summary>
    [MustBeSet] public Transform? root;

    public HoleTarget? holeTarget;
    public HoleStoneControl? holeStoneControl;

    /// <summary>Stones already counted.</summary>
    [NotCopied] public List<SceneObject> triggerStone = [];

    /// <summary>The mission stage that serves this hole; set by the registry.</summary>
    public StopStage? holeTargetParkingStage;

    /// <summary>The visual states in order: the open pit first, the filled one last. States once shown stay shown.</summary>
    [MustBeSet] public SceneObject?[] holeStates = [];

    /// <summary>Where the hole's bouncing arrow hangs; shrunk to nothing when the hole is cleared.</summary>
    [MustBeSet] public Transform? arrowPosition;

    /// <summary>The last fill given, unclamped.</summary>
    public float fillAmount;

    [NotCopied] public int targetState;
    public bool _hasClearFlag;

    public bool HasClear
    {
        get => _hasClearFlag;
        set
        {
            _hasClearFlag = value;
            if (value && arrowPosition.Exists()) arrowPosition.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>The place the vehicle's task arrow points to for this hole: its stop stage.</summary>
    public Transform? TargetArrowTransform => holeTargetParkingStage.Alive()?.Transform;

    public void Init() { }

    protected override void OnTriggerEntry(Collider other)
    {
        var stone = other.SceneObject;
        if (holeStoneControl is null || !holeStoneControl.ContainStone(stone)) return;
        if (triggerStone.Contains(stone)) return;
        triggerStone.Add(stone);
        var count = holeStoneControl.stones.Length;
        SetFillAmount(triggerStone.Count == count ? 1f : (float)triggerStone.Count / count);
        stone.SetActive(false);
    }

    /// <summary>Shows every state up to the one for this fill and hides the rest; the last state clears the hole.</summary>
    public void SetFillAmount(float percent)
    {
        fillAmount = percent;
        var states = holeStates.Length;
        targetState = (int)(Maths.Clamp01(percent) * (states - 1));
        if (targetState >= 0 && targetState < states)
            for (var i = 0; i <= targetState; i++)
                if (holeStates[i] is { } state && state.Exists() && !state.ActiveInHierarchy) state.SetActive(true);
        for (var i = Math.Max(targetState + 1, 0); i < states; i++)
            if (holeStates[i] is { } state && state.Exists() && state.ActiveInHierarchy) state.SetActive(false);
        if (states == targetState + 1) HasClear = true;
    }
}
