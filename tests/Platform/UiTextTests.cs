/*
 * Checks text layout, tag stripping and the draw list. The layout tests build a label through Ui
 * and call Layout directly, without stepping the host; after a change to text, size or overflow
 * they call it again for a new result. The draw-list test needs a built scene and one step before
 * it asks DrawList for the commands.
 */
namespace CasualQuiz.Tests.Platform;

public class UiTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Text Label(string s, float width, float height)
    {
        var rt = Ui.Rect(Ui.Canvas().transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(width, height));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = s;
        t.fontSize = 40;
        return t;
    }

    [Fact]
    public void WrapsAtSpacesBetweenHanziAndTruncatesOrOverflows()
    {
        var t = Label("uno dos tres cuatro cinco seis", 200, 1000);
        var lines = t.Layout().Lines;
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(l.Width <= 200.01f));
        // Joining with single spaces restores the sentence, so a break swallows the space it
        // replaces and loses nothing else.
        Assert.Equal("uno dos tres cuatro cinco seis", string.Join(" ", lines.Select(l => l.Text)));

        t.text = "我们一起来玩问答游戏吧";
        Assert.All(t.Layout().Lines, l => Assert.True(l.Width <= 200.01f));
        Assert.Equal(t.text, string.Concat(t.Layout().Lines.Select(l => l.Text)));
        // A full stop or comma after hanzi stays on its line instead of opening the next one.
        int porLinea = t.Layout().Lines[0].Text.Length;
        // A full first line plus one mark is too wide, so a break is forced; for the mark not to
        // open a line, the hanzi before it has to move down too.
        foreach (var punto in new[] { t.text[..porLinea] + "。", t.text[..porLinea] + "，吧" })
        {
            t.text = punto;
            var partes = t.Layout().Lines;
            Assert.True(partes.Count > 1);
            Assert.All(partes, l => Assert.DoesNotContain(l.Text[0], "。，"));
            Assert.Equal(punto, string.Concat(partes.Select(l => l.Text)));
        }

        // At font size 40 a height of 50 has room for one line, so the rest is cut until vertical
        // overflow is allowed; horizontal overflow then turns wrapping off.
        t.rectTransform.sizeDelta = new Vector2(200, 50);
        Assert.Single(t.Layout().Lines);
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.True(t.Layout().Lines.Count > 1);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(t.Layout().Lines);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsAndAlignmentPlacesLines()
    {
        var t = Label("Pregunta larga de verdad", 300, 100);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 80;
        var fit = t.Layout();
        // The upper limit of 79, one below the maximum, proves that the text had to shrink; the
        // short "Sí" then gets the full 80.
        Assert.InRange(fit.FontSize, 10, 79);
        Assert.True(fit.Height <= 100);
        t.text = "Sí";
        Assert.Equal(80, t.Layout().FontSize);

        // A long word shrinks onto one line rather than breaking across two, while its smallest size allows.
        t.text = "Aplicaciones";
        t.rectTransform.sizeDelta = new Vector2(280, 150);
        Assert.Equal("Aplicaciones", t.Layout().Lines.Single().Text);
        t.rectTransform.sizeDelta = new Vector2(300, 100);

        t.resizeTextForBestFit = false;
        t.alignment = TextAnchor.MiddleRight;
        var line = t.Layout().Lines.Single();
        // Right alignment puts the leftover width on the left and middle alignment halves the
        // leftover height: a line height of 46 would give Y = 27.
        Assert.Equal(300 - line.Width, line.X, 3);
        Assert.Equal((100 - t.Layout().LineHeight) / 2, line.Y, 3);
    }

    [Fact]
    public void TheDrawListShowsGraphicsInOrderWithMasksAsClips()
    {
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            var view = Ui.Rect(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 400));
            view.gameObject.AddComponent<RectMask2D>();
            Ui.Button(view, "B", Vector2.zero, new Vector2(100, 100));
            var label = Ui.Rect(view, "Hidden", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            label.gameObject.AddComponent<Text>().text = "hola";
            // Zero alpha on the group keeps the label out of the list, which is why one Text
            // command is expected and not two.
            label.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
            var shown = Ui.Rect(view, "Shown", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            shown.gameObject.AddComponent<Text>().text = "adiós";
        });
        _host.Step();
        var cmds = DrawList.Build().Commands;
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Triangles, DrawKind.Text, DrawKind.PopClip }, cmds.Select(c => c.Kind));
        // The 400-unit view is centred on a 1080 by 1920 screen: 540 - 200 = 340 and 960 - 200 =
        // 760. The 100-unit button's corner below follows the same way: 540 - 50 = 490 and 960 -
        // 50 = 910.
        Assert.Equal(new Rect(340, 760, 400, 400), cmds[0].Clip);
        Assert.Equal("adiós", cmds[2].Text);
        Assert.Equal(new Vector2(490, 910), cmds[1].Points[1]);
    }

    /// <summary>
    /// Known tag names match in any letter case and go even when unpaired or without a value; an
    /// unknown name, a quad tag or a bracket that is never closed stays as typed. In
    /// "&lt;&lt;b&gt;x" the first bracket stays and the tag after it goes.
    /// </summary>
    [Theory]
    [InlineData("<b>Sí</b> o <i>no</i>", "Sí o no")]
    [InlineData("<size=40>Grande</size> <COLOR=#ff0000>rojo</Color>", "Grande rojo")]
    [InlineData("<quad material=1 size=20 x=0.1 y=0.1 width=0.5 height=0.5>", "<quad material=1 size=20 x=0.1 y=0.1 width=0.5 height=0.5>")]
    [InlineData("<material=2>m</material>", "m")]
    [InlineData("2 < 3 and 5 > 4", "2 < 3 and 5 > 4")]
    [InlineData("<bold>not a tag</bold>", "<bold>not a tag</bold>")]
    [InlineData("<color=red", "<color=red")]
    [InlineData("</", "</")]
    [InlineData("<<b>x", "<x")]
    [InlineData("<size=>empty", "empty")]
    public void RichTagsAreStrippedAndOtherAngleBracketsStay(string text, string plain) =>
        Assert.Equal(plain, TextLayout.StripTags(text));
}
