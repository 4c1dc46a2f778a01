/*
 * Exercises two kinds of dialog on real screens. MessageBox is opened by static calls and answers
 * through delegates, while InfoWindowsCtrl hangs under a FinalPosition anchor and answers by
 * calling a named method on a target object. Each test shows a dialog, runs frames so that it is
 * built and laid out, then clicks its buttons and reads what was answered and what is left.
 */
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class MessageBoxTests
{
    /// <summary>
    /// An object counts as shown only if it is found and its parents are active too; a missing one
    /// gives false instead of failing.
    /// </summary>
    static bool Shown(string name) => Objects.Find(name) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData("", new[] { "OkButton" })]
    [InlineData("NO", new[] { "YesButton", "NoButton" })]
    public void A_yes_no_box_without_a_no_text_has_one_ok_that_runs_the_yes_action(string no, string[] buttons)
    {
        using var game = ScreenGame.On("Help");
        var answers = new List<string>();
        MessageBox.ShowYesNoDialog("Leave?", "YES", () => answers.Add("yes"), no, () => answers.Add("no"));
        game.Host.Frames(2);

        var all = new[] { "OkButton", "YesButton", "NoButton", "CancelButton" };
        Assert.Equal(buttons, all.Where(Shown));
        // The first expected button is the one that runs the yes action, OkButton without a no
        // text and YesButton with one. Clicking it twice must give two answers, because an answer
        // does not close this box.
        game.Click(game.Named(buttons[0]));
        game.Click(game.Named(buttons[0]));
        Assert.Equal(["yes", "yes"], answers);
        Assert.True(Shown("MessageBox"));
    }

    [Fact]
    public void Options_show_cancel_and_an_answer_that_shows_a_tip_keeps_the_box_with_new_content()
    {
        using var game = ScreenGame.On("Help");
        var answers = new List<string>();
        MessageBox.ShowOptions("Which?", "DOZER", () => MessageBox.ShowTip("Dozer it is.", "OK", () => answers.Add("ok")), "LOADER",
            () => answers.Add("loader"), () => answers.Add("cancel"));
        game.Host.Frames(2);
        // Cancel records its answer and leaves the box open, so YesButton can still be clicked.
        // Its action calls ShowTip from inside the click, which refills the same box and takes the
        // cancel button away.
        game.Click(game.Named("CancelButton"));
        game.Click(game.Named("YesButton"));
        game.Host.Frame();

        Assert.False(Shown("CancelButton"));
        Assert.Equal("Dozer it is.", MessageBox.Instance!.messageText!.text);
        game.Click(game.Named("OkButton"));
        Assert.Equal(["cancel", "ok"], answers);
    }

    [Fact]
    public void An_open_box_takes_every_click_and_after_closing_the_next_call_builds_a_fresh_one()
    {
        using var game = ScreenGame.On("Help");
        MessageBox.ShowYesNoDialog("Rate?", "YES", () => MessageBox.ShowRatepanel("Roadworks"), "NO", null);
        game.Host.Frames(2);
        var first = MessageBox.Instance!;
        // Takes an active button outside the box. The click aimed at its centre must not reach it
        // while the box is open, and must reach it once the box is gone.
        var behind = Objects.FindAll<Button>().First(b => b.GetComponentInParent<MessageBox>() is null && b.IsActiveAndEnabled);
        var clicked = 0;
        behind.onClick.AddListener(() => clicked++);
        game.Click(behind.SceneObject);
        Assert.Equal(0, clicked);

        // The yes action swaps the question for the rating panel within the same box, so
        // MessageBoxRoot is hidden while the instance lives on. LaterButton then destroys it,
        // which shows after a frame.
        game.Click(game.Named("YesButton"));
        Assert.False(Shown("MessageBoxRoot"));
        Assert.Equal("Show your love by giving Roadworks 5 stars! Or tell us what do you think.", first.rateText!.text);
        game.Click(game.Named("LaterButton"));
        game.Host.Frame();
        Assert.False(first.Exists());
        game.Click(behind.SceneObject);
        Assert.Equal(1, clicked);

        MessageBox.ShowTip("Again", "OK", null);
        game.Host.Frame();
        Assert.NotSame(first, MessageBox.Instance);
        Assert.True(Shown("MessageBoxRoot") && !Shown("StarRoot"));
    }

    /// <summary>Takes the dialog's answers.</summary>
    sealed class Answers : Component
    {
        public readonly List<string> got = [];

        public void Accept() => got.Add("accept");
    }

    [Fact]
    public void A_second_dialog_replaces_the_first_opens_at_the_last_anchor_and_an_answer_closes_it()
    {
        using var game = ScreenGame.On("Help");
        var canvas = Objects.FindFirst<Canvas>()!.Transform;
        // Anchors of the same type stack up: the one created last is used, and the earlier one
        // takes over when it is disabled.
        FinalPosition Anchor(string name)
        {
            var o = new SceneObject(name, new UiRectangle());
            o.Transform.SetParent(canvas, false);
            return o.AddComponent<FinalPosition>(p => p.positionType = FinalPosition.PositionType.FWindow);
        }
        var early = Anchor("Early");
        var late = Anchor("Late");
        var target = new SceneObject("Target").AddComponent<Answers>();
        game.Host.Frame();

        InfoWindowsCtrl.AddInfo(target.SceneObject, "One", "Accept", true, "", false);
        InfoWindowsCtrl.AddInfo(target.SceneObject, "Two", "Accept", true, "", true);
        game.Host.Frame();
        var dialogs = Objects.FindAll<InfoWindowsCtrl>();
        Assert.Single(dialogs);
        Assert.Equal(late.Transform, dialogs[0].Transform.Parent);
        // Both buttons stay in the dialog and are told apart by scale: with the last argument
        // true, ok has full size and yes is shrunk to zero.
        Assert.Equal((Vector3.One, Vector3.Zero), (dialogs[0].ok!.Transform.LocalScale, dialogs[0].yes!.Transform.LocalScale));
        Assert.True(dialogs[0].buytip!.ActiveSelf);

        late.Enabled = false;
        Assert.Equal(early, FinalPosition.GetFinalPosition(FinalPosition.PositionType.FWindow));
        game.Click(game.Named("Ok"));
        game.Host.Frame();
        Assert.Empty(Objects.FindAll<InfoWindowsCtrl>());
        Assert.Equal(["accept"], target.got);
    }

    [Fact]
    public void A_screen_without_a_window_anchor_still_shows_the_no_advert_notice_and_ok_takes_it_all_away()
    {
        using var game = ScreenGame.On("ChooseLevel");
        var before = Objects.All().Count();
        new SceneObject("Skip").AddComponent<Roadworks.Ads.NoADAvailable>().ShowNoAdDialog();
        game.Host.Frames(2);

        var dialog = Assert.Single(Objects.FindAll<InfoWindowsCtrl>());
        Assert.Equal(InfoWindowsCtrl.notAdCheckinternet, dialog.info!.text);
        Assert.True(Shown("Ok"));
        game.Click(game.Named("Ok"));
        game.Host.Frame();
        Assert.Empty(Objects.FindAll<InfoWindowsCtrl>());
        // The one object more than before is Skip, made by the test itself; the dialog and
        // whatever was made to hold it must be gone.
        Assert.Equal(before + 1, Objects.All().Count());
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.level == Roadworks.Platform.Services.LogLevel.Error);
    }
}
