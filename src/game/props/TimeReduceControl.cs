using Roadworks.Core;

namespace Roadworks.Props;

/// <summary>
/// A time penalty that pops up over the level: its text fades to nothing while it slides to <see cref="targetLocalPosition"/>,
/// and then the popup is gone. The level flow does not show it; it is offered for levels that take time away.
/// </summary>
public sealed class TimeReduceControl : Component
{
    public const string TemplatePath = "Prefab/TimeReduce";

    public Text? text;
    public float animationTime = 1f;
    public Vector3 targetLocalPosition;

    protected override void OnStart()
    {
        if (GameMain.GetInstance() is { } level) Transform.SetParent(level.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        if (text.Exists())
        {
            var label = text;
            Tweening.To(() => label.color, c => label.color = c, new Color(0f, 0f, 0f, 0f), animationTime, label)
                .WhenDone(() => Objects.Destroy(SceneObject));
            // The popup's root is placed by the screen's layout, so it is the text within it that slides.
            label.Transform.MoveLocalTo(targetLocalPosition, animationTime);
        }
        else Objects.Destroy(SceneObject, animationTime);
    }

    public static SceneObject? ShowTimeReduce() => Engine.Current.Templates.Instantiate(TemplatePath);

    public static void InitResources() => Engine.Current.Templates.Load(TemplatePath);
}
