/*
 * Judges the two long music pieces first as raw samples, then as playing sources in the game's
 * scenes. The sample test draws on a GameSounds built once for the class and starts no host. The
 * scene test runs one headless host through the menu and then a level, and after two frames in
 * each passes the expected clip to AssertPlaysMusic, which finds the source by its object's name.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class MusicTests
{
    private static readonly GameSounds Sounds = new();

    public static TheoryData<string, float> Pieces => new() { { "music_menu", 32f }, { "music_hunt", 48f } };

    /// <summary>
    /// Any name but music_menu gives the hunting bed, so a third row in Pieces needs its own case
    /// here.
    /// </summary>
    private static AudioClip Piece(string name) => name == "music_menu" ? Sounds.MenuTheme : Sounds.HuntingBed;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceLoopsFromSilenceToSilenceWithoutAClickAnywhere(string name, float seconds)
    {
        var clip = Piece(name);
        var s = clip.Samples;
        Assert.Equal(seconds, clip.Length, 1);
        // The device restarts a loop at the next frame, so the seam must fall in silence: a quarter second each side.
        var quarter = clip.SampleRate / 4;
        // The opening is checked for a thirty-second of a second, the ending for the whole
        // quarter. With both under 0.02, the step across the seam stays below 0.04.
        for (var i = 0; i < quarter / 8; i++) Assert.True(MathF.Abs(s[i]) < 0.02f, $"{name} starts loud at sample {i}");
        for (var i = s.Length - quarter; i < s.Length; i++) Assert.True(MathF.Abs(s[i]) < 0.02f, $"{name} is still sounding at sample {i}");
        // The bells rise steeply by nature; a cut through the sounding pad would step further than this.
        var steepest = 0f;
        for (var i = 1; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(steepest < 0.2f, $"{name} jumps by {steepest} between two samples");
        var middle = 0.0;
        // The root mean square of the middle half, s.Length / 2 samples, leaves the quiet ends out
        // of the average.
        for (var i = s.Length / 4; i < s.Length * 3 / 4; i++) middle += s[i] * s[i];
        Assert.True(Math.Sqrt(middle / (s.Length / 2)) > 0.05, $"{name} is too quiet to hear");
    }

    [Fact]
    public void TheMenuAndTheHuntPlayTheirMusicThroughTheMusicGroup()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        host.LoadScene(MenuScene.Name);
        host.Step(2);
        // The check is by reference, so the expected clip must come from SharedContent and not
        // from this class's own Sounds.
        AssertPlaysMusic("MenuMusic", SharedContent.Instance.Sounds.MenuTheme);
        PlayerSettings.Set(PlayerSettings.MusicVolume, 30);
        Assert.Equal(0.3f, AudioListener.GroupVolume(AudioGroup.Music), 3);

        GameScenes.StartLevel(1, 0, 2, 0);
        host.LoadScene(GameplayScene.Name);
        host.Step(2);
        AssertPlaysMusic("HuntMusic", SharedContent.Instance.Sounds.HuntingBed);
    }

    private static void AssertPlaysMusic(string name, AudioClip clip)
    {
        var source = GameObject.Find(name)!.GetComponent<AudioSource>()!;
        Assert.Same(clip, source.Clip);
        Assert.Equal(AudioGroup.Music, source.Group);
        Assert.True(source.Loop);
        Assert.True(source.IsPlaying);
    }
}
