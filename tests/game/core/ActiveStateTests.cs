/*
 * Checks that the UnlockTypePanel helpers change active and interactable states only where needed
 * and put up with absent entries. Switches counts its enable and disable calls, so a needless
 * change shows up as an extra count even when the final state is right.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class ActiveStateTests
{
    sealed class Switches : Component
    {
        public int enables;
        public int disables;

        protected override void OnEnabled() => enables++;
        protected override void OnDisabled() => disables++;
    }

    [Fact]
    public void Showing_and_hiding_skips_absent_objects_and_leaves_those_already_in_the_wanted_state()
    {
        using var game = TestGame.Started();
        var shown = new SceneObject("shown").AddComponent<Switches>();
        var hidden = new SceneObject("hidden").AddComponent<Switches>();
        hidden.SceneObject.SetActive(false);
        // A destroyed object is still a non-null reference, so it tests a different case from the
        // plain null passed beside it.
        var gone = new SceneObject("gone");
        Objects.Destroy(gone);

        UnlockTypePanel.ToggleOjectActive(true, shown.SceneObject, hidden.SceneObject, null, gone);
        UnlockTypePanel.ToggleOjectActive((SceneObject?)null, false);
        UnlockTypePanel.ToggleOjectActive((List<SceneObject?>?)null, false);

        Assert.Equal((1, 0), (shown.enables, shown.disables));
        // Adding the component enables it once, SetActive(false) disables it, and the toggle
        // enables it again: two and one.
        Assert.Equal((2, 1), (hidden.enables, hidden.disables));
        Assert.True(hidden.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_object_whose_own_flag_is_set_counts_as_shown_even_under_a_hidden_parent()
    {
        using var game = TestGame.Started();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child").AddComponent<Switches>();
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        UnlockTypePanel.ToggleOjectActive(child, true);
        UnlockTypePanel.ToggleOjectActive<Switches>([child], true);

        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // The one disable came from hiding the parent. A helper that judged by ActiveInHierarchy
        // would take the child for hidden, though its own flag is already set.
        Assert.Equal(1, child.disables);
    }

    [Fact]
    public void A_button_changes_its_interactable_state_only_when_it_differs()
    {
        using var game = TestGame.Started();
        var on = new SceneObject("on").AddComponent<Button>();
        var off = new SceneObject("off").AddComponent<Button>(b => b.interactable = false);

        UnlockTypePanel.ToggleButtonInteractable([on, off, null], false);

        Assert.False(on.interactable);
        Assert.False(off.interactable);
    }
}
