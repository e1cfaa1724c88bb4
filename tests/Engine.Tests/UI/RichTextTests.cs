/*
 * Checks how marked-up text becomes styled runs and how a text element caches them.
 * RichTextParser.Parse fills a list the caller owns with runs that point back into the source by
 * start and length, and Describe turns that list into one line for comparison with the expected
 * string. The second test goes through a live Ui.Text, whose Runs and VisibleText must follow
 * changes to Value and RichText.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class RichTextTests
{
    // Each run as text|size|colour (- for the base colour)|b when bold, runs joined by " / ".
    [Theory]
    [InlineData("plain", "plain|20|-|")]
    [InlineData("", "")]
    [InlineData("<b>bold</b> rest", "bold|20|-|b / ' rest'|20|-|")]
    [InlineData("<size=40>Big</size>", "Big|40|-|")]
    [InlineData("<color=#FF0000>red</color>", "red|20|FF0000FF|")]
    [InlineData("<color=#00FF0080>half</color>", "half|20|00FF0080|")]
    [InlineData("a<size=30><color=#0000FF>b<b>c</b></color></size>d", "a|20|-| / b|30|0000FFFF| / c|30|0000FFFF|b / d|20|-|")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>|20|-|")]
    [InlineData("<b>never closed", "<b>never closed|20|-|")]
    [InlineData("closed only</b>", "closed only</b>|20|-|")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>|20|-|")]
    [InlineData("<size=0>x</size>", "<size=0>x</size>|20|-|")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>|20|-|")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>|20|-|")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "'1 < 2 '|20|-| / and|20|-|b / ' 3 > 2'|20|-|")]
    [InlineData("<b><size=30>x</b>y", "<size=30>x|20|-|b / y|20|-|")]
    [InlineData("<B>caps</B>", "caps|20|-|b")]
    public void ParsesTheSubsetAndShowsEverythingElseAsWritten(string input, string expected)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(input, 20, false, runs);
        Assert.Equal(expected, Describe(input, runs));
    }

    [Fact]
    public void TextReparsesOnlyWhenItChangesAndShowsTheVisibleText()
    {
        using var host = new HeadlessHost();
        var text = Ui.Text(Ui.Canvas(), "label", "<b>Score</b> <color=#FFFF00>120</color>", 30);
        var runs = text.Runs;
        Assert.Equal("Score 120", text.VisibleText);
        // Assert.Same proves just that the list object is reused; a list cleared and refilled
        // would pass too, so the first run is also compared across a further read.
        Assert.Same(runs, text.Runs);
        var first = runs[0];
        _ = text.Runs;
        Assert.Equal(first, text.Runs[0]);

        text.Value = "<b>Score</b> 130";
        Assert.Equal("Score 130", text.VisibleText);
        // The new value has a bold "Score" and a plain " 130", hence two runs.
        Assert.Equal(2, text.Runs.Count);

        text.RichText = false;
        Assert.Equal("<b>Score</b> 130", text.VisibleText);
    }

    private static string Describe(string source, List<TextRun> runs) => string.Join(" / ", runs.Select(r =>
    {
        // A run holds no text of its own, so cutting it from the source also proves its offsets.
        var text = source.Substring(r.Start, r.Length);
        // Quotes make outer spaces visible: " rest" is written as ' rest'.
        if (text != text.Trim()) text = $"'{text}'";
        var color = r.HasColor ? $"{r.Color.ToByte(0):X2}{r.Color.ToByte(1):X2}{r.Color.ToByte(2):X2}{r.Color.ToByte(3):X2}" : "-";
        return $"{text}|{r.Size}|{color}|{(r.Bold ? "b" : "")}";
    }));
}
