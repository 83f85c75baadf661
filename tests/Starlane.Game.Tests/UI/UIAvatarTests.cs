/*
 * Checks the avatar panel and the profile behind it: reading the stored index, previewing, taking
 * a picture with or without a granted ad, and following the player's name. Tests show the panel
 * through the fixture, tap its controls by name and compare the panel with the settings and the
 * profile. A preview only changes the panel; the select control is what stores the choice.
 */
using Korvel.Ads;

namespace Starlane.Game.Tests.UI;

public sealed class UIAvatarTests : IDisposable
{
    private readonly ProfilePanelsFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static UserProfile Profile => UserProfile.Instance!;

    /// <summary>
    /// With eight pictures the valid indices are 0 to 7, so -1 and 8 are the nearest values
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(5, 5)]
    [InlineData(-1, 0)]
    [InlineData(8, 0)] // one past the eighth picture
    [InlineData(99, 0)]
    public void The_stored_avatar_index_reads_as_0_when_absent_or_outside_the_pictures(int? stored, int expected)
    {
        // Null leaves the key unset, which tests an absent setting and not a stored 0.
        if (stored is { } value)
        {
            _game.Runtime.Settings.SetInt(UserProfile.AvatarKey, value);
        }

        Assert.Equal(expected, Profile.AvatarIndex);
        var panel = _game.Show<UIAvatar>();
        Assert.Same(panel._spriteConfig!.AvatarSprites[expected], panel.mainAvatar!.Sprite);
        // Compares the whole row of check marks, so for index 5 the sixth must be on and the other
        // seven off.
        Assert.Equal(Enumerable.Range(0, ProjectSprites.AvatarCount).Select(i => i == expected), panel.samples.Select(s => s.iconCheck!.ActiveSelf));
    }

    [Fact]
    public void Previewing_another_avatar_offers_to_take_it_and_previewing_the_current_one_does_not()
    {
        var panel = _game.Show<UIAvatar>();
        Assert.False(panel.selectButton!.ActiveSelf);

        _game.Tap("Avatar3");
        Assert.True(panel.selectButton.ActiveSelf);
        Assert.Equal([false, false, false, true], panel.samples.Take(4).Select(s => s.frameSelect!.ActiveSelf));
        Assert.Same(panel._spriteConfig!.AvatarSprites[3], panel.mainAvatar!.Sprite);

        _game.Tap("Avatar0");
        Assert.False(panel.selectButton.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Taking_an_avatar_stores_it_and_tells_the_listeners_whatever_the_ad_result_and_logs_only_a_granted_ad(bool granted, int events)
    {
        _game.Ads.RewardResult = granted ? KorvelResutlAds.CreateResultSuccess() : KorvelResutlAds.CreateResultFail();
        var heard = new List<int>();
        // Collects each notification, so a list of just 6 proves one call with the new index.
        Profile.RegisterOnChangeAvatar(heard.Add);
        var panel = _game.Show<UIAvatar>();
        _game.Tap("Avatar6");
        _game.Tap("SelectButton");

        Assert.Equal([6], heard);
        Assert.Equal(6, _game.Runtime.Settings.GetInt(UserProfile.AvatarKey));
        Assert.False(panel.selectButton!.ActiveSelf);
        Assert.Equal(events, _game.BonusEvents);
        // The ad is asked for in both cases; its result decides only whether the event is logged.
        Assert.Equal(["reward Normal 'gameplayCD' ''"], _game.Ads.Shows);
        // The check mark moves to the picture taken at once, and holds on the next opening.
        Assert.Equal(Enumerable.Range(0, ProjectSprites.AvatarCount).Select(i => i == 6), panel.samples.Select(s => s.iconCheck!.ActiveSelf));
        panel.Hide();
        _game.Run(1f);
        _game.Show<UIAvatar>();
        Assert.True(panel.samples[6].iconCheck!.ActiveSelf);
        Assert.False(panel.samples[0].iconCheck!.ActiveSelf);
    }

    [Fact]
    public void Offline_taking_an_avatar_still_applies_it_and_opens_the_disconnect_panel()
    {
        _game.Manager.isConnected = false;
        _game.Show<UIAvatar>();
        _game.Tap("Avatar2");
        _game.Tap("SelectButton");

        Assert.Equal(2, Profile.AvatarIndex);
        Assert.Equal(0, _game.BonusEvents);
        Assert.True(_game.Panels.Get<UIDisconnect>("UIDisconnect")!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_name_label_follows_the_record_while_shown_however_often_shown_and_not_once_hidden()
    {
        var panel = _game.Show<UIAvatar>();
        // Shown twice on purpose: if each showing added a listener and hiding removed one, the
        // label would still follow the record after the hide.
        _game.Show<UIAvatar>();
        var changes = 0;
        // The test's own listener proves that both renames were announced, so the label staying at
        // Nova means the panel no longer listens.
        SaveLoadManager.OnDataChange += Count;
        void Count(PlayerData _) => changes++;
        Rename("Nova");
        Assert.Equal("Nova", panel.nameText!.Text);

        panel.Hide();
        _game.Run(1f);
        Rename("Orion");
        // The event is static and outlives the test, so the listener has to be taken off.
        SaveLoadManager.OnDataChange -= Count;

        Assert.Equal("Nova", panel.nameText.Text);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_name_control_opens_the_name_panel_over_the_profile()
    {
        _game.Show<UIAvatar>();
        _game.Tap("NameButton");
        _game.Run(1f);

        Assert.True(_game.Panels.Get<UIName>(nameof(UIName))!.Owner.ActiveSelf);
    }

    private static void Rename(string name)
    {
        var record = SaveLoadManager.PlayerData;
        record.UserName = name;
        // Assigning the record back is the step that tells the listeners.
        SaveLoadManager.PlayerData = record;
    }
}
