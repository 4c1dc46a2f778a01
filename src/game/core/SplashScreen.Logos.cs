namespace Roadworks.Core;

public sealed partial class SplashScreen
{
    /// <summary>One logo of the splash: the colours it fades through and how long each stage takes.</summary>
    [Serializable]
    public sealed class SplashImage
    {
        public Sprite? splashSprite;
        public Color initColor = Color.Clear;
        public Color showColor = Color.White;
        public float showDuration = 0.5f;
        public float keepDuration = 0.5f;

        /// <summary>Seconds of the fade out; 0 keeps the logo up.</summary>
        public float hideDuration = 0.5f;
        public Color hideColor = Color.Clear;

        /// <summary>Grow to 1.1 times over the logo's whole show.</summary>
        public bool useScale;
    }

    /// <summary>Plays the logos in turn on game time; the last one stays up. Runs the callback when they are done.</summary>
    public void ShowLogo(Action? callBack)
    {
        hasFinishLogo = false;
        var main = Tweening.Sequence();
        var scale = Tweening.Sequence();
        for (var k = 0; k < splashAnims.Length; k++)
        {
            var logo = splashAnims[k];
            if (splashImage is null) break;
            var image = CopyObj(splashImage.SceneObject, splashImage.Transform.Parent).GetComponent<Image>()!;
            image.sprite = logo.splashSprite;
            image.color = logo.initColor;
            var own = Tweening.Sequence()
                .Append(image.ColorTo(logo.showColor, logo.showDuration))
                .AppendWait(logo.keepDuration);
            if (logo.hideDuration > 0f && k < splashAnims.Length - 1)
                own.Append(image.ColorTo(logo.hideColor, logo.hideDuration));
            if (logo.useScale)
                scale.Append(image.Transform.ScaleTo(image.Transform.LocalScale * 1.1f,
                    logo.showDuration + logo.keepDuration + logo.hideDuration));
            main.Append(own);
        }
        if (callBack is not null) main.AppendCall(callBack);
    }
}
