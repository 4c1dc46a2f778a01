using Lumeno;

namespace Roadworks.Promotion.App;

/// <summary>Objects and behaviours shown while a clip can play, and others shown while it cannot.</summary>
public sealed class PromotVideoPlayerStates : Component
{
    public List<Component> availableBehaviours = [];
    public List<Component> unAvailableBehaviours = [];
    public List<SceneObject> availableItems = [];
    public List<SceneObject> unAvailableItems = [];

    public void SetTargetState(bool available)
    {
        PromotDetailFillItem.SetEnable(availableBehaviours, available);
        PromotDetailFillItem.SetEnable(unAvailableBehaviours, !available);
        PromotDetailFillItem.SetActive(availableItems, available);
        PromotDetailFillItem.SetActive(unAvailableItems, !available);
    }
}
