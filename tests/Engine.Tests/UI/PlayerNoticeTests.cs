/*
 * Checks the line that tells the player what happened to saved progress. One test spoils the
 * preferences path before the host starts, then follows the resulting notice through a click, a
 * scene change and its timeout. The other feeds Notice.Show directly to check the queue. Both read
 * the screen through ShownLine.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class PlayerNoticeTests
{
    [Theory]
    [InlineData("folder", "Progress cannot be saved: ", "is a folder")]
    [InlineData("damaged", "Saved progress was damaged and starts afresh", "prefs.db.damaged-")]
    public void WhatHappenedToSavedProgressIsShownOverEveryScene(string situation, string start, string detail)
    {
        var folder = Directory.CreateTempSubdirectory("notice-").FullName;
        var file = Path.Combine(folder, PreferenceStore.FileName);
        // A folder under the file's name cannot be opened as a database, while a text file can be
        // moved aside and replaced, hence the two different messages.
        if (situation == "folder") Directory.CreateDirectory(file);
        else File.WriteAllText(file, "not a database at all, only words where the saved progress should be");
        try
        {
            // Declared inside the try so that the host is disposed before the finally block
            // deletes its folder.
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            var clicks = 0;
            host.RegisterScene("first", () =>
            {
                var canvas = Ui.Canvas();
                Ui.Button(canvas, "Under", "Under", () => clicks++).Place(Ui.Bottom, new Vector2(0f, -40f), new Vector2(400f, 56f));
            });
            host.RegisterScene("second", () => { });
            host.LoadScene("first");

            var line = ShownLine();
            Assert.StartsWith(start, line);
            Assert.Contains(detail, line);
            // It tells, it does not stand in the way.
            host.Click(GameObject.Find("Under")!);
            Assert.Equal(1, clicks);

            host.LoadScene("second");
            Assert.Equal(line, ShownLine());
            // Earlier steps already used part of the time, so a full ShownSeconds more is sure to
            // outlast the line.
            host.StepSeconds(PlayerNotice.ShownSeconds);
            Assert.Null(ShownLine());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void LinesTakeTurnsAndARepeatIsNotShownTwice()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("any", () => { });
        host.LoadScene("any");
        host.Engine.Notice.Show("first");
        host.Engine.Notice.Show("second");
        // Arrives while the same text is still waiting or showing, so it is dropped; otherwise a
        // third turn would follow "second".
        host.Engine.Notice.Show("first");
        host.Step();
        Assert.Equal("first", ShownLine());
        host.StepSeconds(PlayerNotice.ShownSeconds);
        Assert.Equal("second", ShownLine());
        host.StepSeconds(PlayerNotice.ShownSeconds);
        Assert.Null(ShownLine());
    }

    /// <summary>
    /// Returns null both when the notice object does not exist and when it is inactive, so callers
    /// can treat either as nothing shown.
    /// </summary>
    private static string? ShownLine()
    {
        var view = GameObject.Find("Player Notice");
        if (view is null || !view.ActiveInHierarchy) return null;
        return view.GetComponentInChildren<Text>()!.Value;
    }
}
