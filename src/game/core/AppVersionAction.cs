namespace Roadworks.Core;

/// <summary>Runs one-time actions once per app version, remembering in the preferences store which have run.</summary>
public sealed class AppVersionAction : Component
{
    /// <summary>One action for a version name and code; its record is set before it runs, so a failure is not retried.</summary>
    public sealed class VersionAction(string versionName, string versionCode, Action? additionAction)
    {
        public string versionName = versionName;
        public string versionCode = versionCode;
        public Action? additionAction = additionAction;

        public string prefsKey => "VersionAction (" + versionName + ":" + versionCode + ")";

        public void CheckAndInvokeVersionAction()
        {
            if (Preferences.GetInt(prefsKey, 0) == 1)
            {
                Log.Info(prefsKey + " Has Been Invoke Addition Action");
                return;
            }
            Preferences.SetInt(prefsKey, 1);
            Log.Info(prefsKey + " begin Invoke Addition Action");
            try
            {
                additionAction?.Invoke();
                Log.Info(prefsKey + " end Invoke Addition Action");
            }
            catch (Exception e)
            {
                Log.Info(prefsKey + " exception Invoke Addition Action : " + e.Message);
            }
        }

        public static void CheckAndInvoke(IEnumerable<VersionAction> actions)
        {
            foreach (var action in actions) action.CheckAndInvokeVersionAction();
            Log.Info("End VersionAction Checker");
        }
    }

    protected override void OnStart() => VersionAction.CheckAndInvoke(SetVersionActions());

    /// <summary>The game's version actions; none so far.</summary>
    public static List<VersionAction> SetVersionActions() => [];

    public void VersionCode_1_Action()
    {
    }

    public void VersionCode_2_Action()
    {
    }
}
