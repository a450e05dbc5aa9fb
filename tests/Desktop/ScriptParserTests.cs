/*
 * Checks that ScriptParser.Parse turns script text into an ordered list of typed commands, each
 * carrying its 1-based source line. Two tests compare whole command lists, so a missing, extra or
 * reordered step fails them. The third feeds in bad scripts and checks the exception's line and
 * message.
 */
namespace CasualQuiz.Tests.Desktop;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_step_and_keeps_line_numbers()
    {
        var steps = ScriptParser.Parse("""
            # open the menu, then look
            wait 1.5
            tap 540 960.5

            tap-on Canvas/Menu/Play Button
            key back
            key enter
            key f11
            key Q
            key left
            type Hola, ¿qué tal?
            shot /tmp/a b.png
            dump out/state.json
            scroll 540 1200 -3
            drag 540 1500 540 400 0.5
            quit
            """);

        // Elements are compared with Equals, so commands need value equality. Numbers skip from 3
        // to 5 because the blank line still counts.
        Assert.Equal(new ScriptCommand[]
        {
            new WaitCommand(2, 1.5f),
            new TapCommand(3, 540f, 960.5f),
            new TapOnCommand(5, "Canvas/Menu/Play Button"),
            new KeyCommand(6, KeyCode.Escape),
            new KeyCommand(7, KeyCode.Return),
            new KeyCommand(8, KeyCode.F11),
            new KeyCommand(9, KeyCode.Q),
            new KeyCommand(10, KeyCode.LeftArrow),
            new TypeCommand(11, "Hola, ¿qué tal?"),
            new ShotCommand(12, "/tmp/a b.png"),
            new DumpCommand(13, "out/state.json"),
            new ScrollCommand(14, 540f, 1200f, -3f),
            new DragCommand(15, 540f, 1500f, 540f, 400f, 0.5f),
            new QuitCommand(16),
        }, steps);
    }

    [Fact]
    public void Blank_lines_comments_and_windows_line_ends_are_skipped()
    {
        var steps = ScriptParser.Parse("\r\n   # only a comment\r\n\t\r\nwait 0\r\n");
        Assert.Equal(new ScriptCommand[] { new WaitCommand(4, 0f) }, steps);
    }

    /// <summary>
    /// "TAP" fails because command words are case-sensitive; its line is 4, after two blanks and a
    /// comment.
    /// </summary>
    [Theory]
    [InlineData("wait 1\njump 3", 2, "unknown command 'jump'")]
    [InlineData("\n\n# c\nTAP 1 2", 4, "unknown command 'TAP'")]
    [InlineData("wait soon", 1, "not a number")]
    [InlineData("wait -1", 1, "zero seconds or more")]
    [InlineData("tap 10", 1, "2 numbers: X Y")]
    [InlineData("tap 10 20 30", 1, "2 numbers: X Y")]
    [InlineData("scroll 10 20", 1, "3 numbers: X Y DY")]
    [InlineData("drag 1 2 3 4", 1, "5 numbers: X1 Y1 X2 Y2 SECONDS")]
    [InlineData("drag 1 2 3 4 -1", 1, "zero seconds or more")]
    [InlineData("scroll 1 up 2", 1, "'up' is not a number (Y)")]
    [InlineData("key space", 1, "unknown key 'space'")]
    [InlineData("tap-on", 1, "missing")]
    [InlineData("shot", 1, "missing")]
    [InlineData("quit now", 1, "no arguments")]
    public void A_bad_line_is_an_error_naming_its_line(string script, int line, string message)
    {
        // Assert.Throws accepts this exact exception type, not a subclass.
        var error = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"line {line}: ", error.Message);
        Assert.Contains(message, error.Message);
    }
}
