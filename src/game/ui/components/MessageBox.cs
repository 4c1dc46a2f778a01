namespace Roadworks.UI.Components;

/// <summary>
/// The game's one message box: a message with an OK button, or Yes and No with an optional Cancel, and a rating panel.
/// A click runs the clicked button's action and never closes the box; the action closes it or shows new content.
/// </summary>
public sealed class MessageBox : Component
{
    public const string TemplatePath = "MessageBox";

    public Button? okButton;
    public Text? okButtonText;
    public Action? okAction;
    public Button? yesButton;
    public Text? yesButtonText;
    public Action? yesAction;
    public Button? noButton;
    public Text? noButtonText;
    public Action? noAction;
    public Button? cancelButton;
    public Action? cancelAction;
    public Text? messageText;
    public Text? rateText;

    /// <summary>The panel with the message and the buttons.</summary>
    public SceneObject? messageBoxRoot;

    /// <summary>The rating panel.</summary>
    public SceneObject? starRoot;

    static MessageBox? _instance;

    /// <summary>The box: the one in use, else one in the scenes, else a new copy of the template.</summary>
    public static MessageBox? Instance
    {
        get
        {
            if (_instance.Exists()) return _instance;
            _instance = Objects.FindFirst<MessageBox>();
            if (_instance.Exists()) return _instance;
            var made = Engine.Current.Templates.Has(TemplatePath) ? Engine.Current.Templates.Instantiate(TemplatePath) : null;
            _instance = made?.GetComponent<MessageBox>();
            if (_instance is not null) return _instance;
            Log.Error("the template \"" + TemplatePath + "\" holds no message box -> " + Clock.RealtimeSinceStartup);
            // A copy without the box would only lie in the scene unseen.
            if (made is not null) Objects.Destroy(made);
            return null;
        }
    }

    public static void ShowTip(string message, string ok, Action? okCallBackAction) =>
        Instance?.Show(message, ok, okCallBackAction, "", null, null);

    public static void ShowYesNoDialog(string message, string yes, Action? yesCallBackAction, string no, Action? noCallBackAction) =>
        Instance?.Show(message, yes, yesCallBackAction, no, noCallBackAction, null);

    /// <summary>Two choices on the Yes and No buttons, and Cancel.</summary>
    public static void ShowOptions(string message, string option1, Action? option1CallBackAction, string option2,
        Action? option2CallBackAction, Action? cancelCallBackAction) =>
        Instance?.Show(message, option1, option1CallBackAction, option2, option2CallBackAction, cancelCallBackAction);

    /// <summary>Turns a box on screen to its rating panel.</summary>
    public static void ShowRatepanel(string ratestring)
    {
        if (Instance is not { } box) return;
        if (box.rateText.Exists())
            box.rateText.text = "Show your love by giving " + ratestring + " 5 stars! Or tell us what do you think.";
        if (box.messageBoxRoot.Exists()) box.messageBoxRoot.SetActive(false);
        if (box.starRoot.Exists()) box.starRoot.SetActive(true);
    }

    /// <summary>Fills the box and shows it; an empty <paramref name="no"/> gives the one OK button, labelled <paramref name="yes"/>.</summary>
    public void Show(string message, string yes, Action? yesCallBackAction, string? no, Action? noCallBackAction,
        Action? closeCallBackAction)
    {
        if (messageText.Exists()) messageText.text = message;
        Switch(cancelButton, closeCallBackAction is not null);
        cancelAction = closeCallBackAction;
        if (string.IsNullOrEmpty(no))
        {
            Switch(noButton, false);
            Switch(yesButton, false);
            noAction = yesAction = null;
            Switch(okButton, true);
            Label(okButtonText, yes);
            okAction = yesCallBackAction;
        }
        else
        {
            Switch(noButton, true);
            Label(noButtonText, no);
            noAction = noCallBackAction;
            Switch(yesButton, true);
            Label(yesButtonText, yes);
            yesAction = yesCallBackAction;
            Switch(okButton, false);
            okAction = null;
        }
        SceneObject.SetActive(true);
    }

    static void Switch(Button? button, bool on)
    {
        if (button.Exists()) button.SceneObject.SetActive(on);
    }

    static void Label(Text? text, string value)
    {
        if (text.Exists()) text.text = value;
    }

    /// <summary>Runs the action of the button clicked, each field read as it stands then.</summary>
    public void OnButtonClick(Button evt)
    {
        InvokeAction(evt, okButton, okAction);
        InvokeAction(evt, yesButton, yesAction);
        InvokeAction(evt, noButton, noAction);
        InvokeAction(evt, cancelButton, cancelAction);
    }

    public bool InvokeAction(Button? evt, Button? targetButton, Action? targetAction)
    {
        if (targetAction is not null && evt == targetButton) targetAction();
        return true;
    }

    public void CloseMessageBox() => Objects.Destroy(SceneObject);
}
