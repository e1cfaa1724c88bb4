/*
 * Checks the settings panel: the quality slider, the sound switch and the music switch. The first
 * test attaches a free slider to a fresh SettingPanel and calls QualityFun directly; the others
 * click through the real menu. Both switch flags are inverted, true meaning switched off, and the
 * tests compare them with the actual state of AudioListener, because the two can drift apart.
 */
namespace PrimalScope.Game.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// 0.99 is the telling row: rounding would give 1, cutting gives 0. 2.7 lies above the slider's
    /// maximum of 2 and still ends at level 2.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2)]
    [InlineData(1.2f, 1)]
    [InlineData(0.99f, 0)]
    public void QualityCutsTheSliderValueTowardZero(float value, int level)
    {
        using var host = MenuHost.Start();
        var canvas = Ui.Canvas("Test");
        var panel = new GameObject("Panel").AddComponent<SettingPanel>();
        panel.MySLider = Ui.Slider(canvas, "Free", 0f, 2f, value);
        panel.QualityFun();
        Assert.Equal(level, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void TheMenuSliderCoversTheEngineQualityLevels()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        host.Click(parts.SettingsButton);
        Assert.True(MenuHost.Shown(parts.SettingsPanel));
        var slider = parts.Settings.MySLider!;
        // Levels count from zero, so the slider's maximum is one less than the number of names.
        Assert.Equal(QualitySettings.Names.Length - 1, slider.MaxValue);
        // The quality the menu's adjuster chose on its first frame.
        Assert.Equal(QualitySettings.GetQualityLevel(), (int)slider.Value);
        host.DragSlider(slider, 0f);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        host.Click(parts.SettingsClose);
        Assert.False(MenuHost.Shown(parts.SettingsPanel));
    }

    [Fact]
    public void TheSoundSwitchMutesAndAPressAfterTheLevelResumedOnlyClearsTheFlag()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        host.Click(parts.SettingsButton);
        host.Click(parts.AudioTab);
        host.Click(parts.SoundSwitch);
        Assert.True(SettingPanel.issound);
        Assert.True(AudioListener.Pause);
        Assert.Equal("SOUND: OFF", parts.SoundLabel.Value);
        host.Click(parts.SoundSwitch);
        Assert.False(SettingPanel.issound);
        Assert.False(AudioListener.Pause);
        Assert.Equal("SOUND: ON", parts.SoundLabel.Value);

        // Muted again, so the flag and the listener's pause are both set before the level changes
        // one of them.
        host.Click(parts.SoundSwitch);
        // A level's setup resumes the listener and leaves the flag alone.
        AudioListener.Pause = false;
        // The flag is still set, so this press clears it and leaves the sound running. It takes
        // one more press to mute.
        host.Click(parts.SoundSwitch);
        Assert.False(SettingPanel.issound);
        Assert.False(AudioListener.Pause);
        host.Click(parts.SoundSwitch);
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void TheMusicSwitchFlipsAndSilencesTheMusicUntilPressedAgain()
    {
        using var host = MenuHost.Start();
        // A volume above zero, so that the silence checked below can only come from the switch.
        PlayerSettings.Set(PlayerSettings.MusicVolume, 80);
        host.Click(MenuHost.Parts.SettingsButton);
        host.Click(MenuHost.Parts.AudioTab);
        host.Click(MenuHost.Parts.MusicSwitch);
        Assert.True(SettingPanel.ismusic);
        Assert.Equal(0f, AudioListener.GroupVolume(AudioGroup.Music));
        // The slider moved while switched off keeps the music silent.
        PlayerSettings.Set(PlayerSettings.MusicVolume, 60);
        Assert.Equal(0f, AudioListener.GroupVolume(AudioGroup.Music));
        host.Click(MenuHost.Parts.MusicSwitch);
        Assert.False(SettingPanel.ismusic);
        // The volume set while switched off was kept: 60 of 100 becomes 0.6, compared to three
        // decimals.
        Assert.Equal(0.6f, AudioListener.GroupVolume(AudioGroup.Music), 3);
    }
}
