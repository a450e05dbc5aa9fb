/*
 * Checks how TrivoContainer, ToFContainer and TKContainer turn question XML into lists, through
 * both of their entrances: DownloadedXML takes a reader, Load takes a path below
 * Application.assetsPath. A document that is refused must give null and exactly one log line,
 * while a valid one without questions gives an empty list. The failure tests note LogCount before
 * the call and pass it to LoggedSince afterwards. The constructor points the static assetsPath at
 * the fixtures, and Dispose puts the saved path back.
 */
using System.Runtime.CompilerServices;
using System.Text;
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public class QuizXmlTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// constructor replaces it.
    /// </summary>
    readonly string savedAssetsPath = Application.assetsPath;
    readonly List<string> scratchFolders = new();

    public QuizXmlTests() => Application.assetsPath = Path.Combine(FixturesFolder(), "assets");

    public void Dispose()
    {
        // The shared path is restored first, so a folder that cannot be deleted does not leave
        // later tests reading the fixtures.
        Application.assetsPath = savedAssetsPath;
        foreach (string folder in scratchFolders)
            Directory.Delete(folder, recursive: true);
        host.Dispose();
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the fixtures are found beside
    /// the sources and not in the build output. Call it without an argument, and only from this
    /// file.
    /// </summary>
    static string FixturesFolder([CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "Fixtures", "xml");

    // The three loaders of downloaded text, by record kind; each returns its list or null.
    static readonly Dictionary<string, Func<TextReader, System.Collections.IList?>> Downloaded = new()
    {
        ["Trivo"] = reader => TrivoContainer.DownloadedXML(reader)?.Quizes,
        ["ToF"] = reader => ToFContainer.DownloadedXML(reader)?.Quizes,
        ["TK"] = reader => TKContainer.DownloadedXML(reader)?.Quizes,
    };

    static string Db(string questions) => $"<QuestionDatabase>{questions}</QuestionDatabase>";

    int LogCount => host.Log.Count();

    /// <summary>
    /// Fails on no new line as well as on several. With a count of 3 before the call and 4 after
    /// it, the fourth line is returned.
    /// </summary>
    string LoggedSince(int before)
    {
        var lines = host.Log.Skip(before).ToList();
        return Assert.Single(lines);
    }

    /// <summary>
    /// The last document holds two elements named Questions that must not count: one nested inside
    /// another element, and one in a foreign namespace.
    /// </summary>
    [Theory]
    [InlineData("<QuestionDatabase/>")]
    [InlineData("<QuestionDatabase>\n  <!-- nothing yet -->\n</QuestionDatabase>")]
    [InlineData("<?xml version=\"1.0\"?><QuestionDatabase><Other><Questions/></Other><q:Questions xmlns:q=\"urn:q\"/></QuestionDatabase>")]
    public void A_root_without_questions_gives_an_empty_list(string xml)
    {
        foreach (var (kind, load) in Downloaded)
        {
            var list = load(new StringReader(xml));
            // Null would mean a refused document; an empty list means a good one with nothing in
            // it. The kind is passed along to name the loader that failed.
            Assert.True(list != null, kind);
            Assert.Empty(list);
        }
    }

    [Fact]
    public void Records_keep_document_order_and_missing_fields_keep_their_defaults()
    {
        // A record counts even when it is empty, so three elements give three questions. A choice
        // without text or attribute reads as an empty, wrong choice.
        var quizes = TrivoContainer.DownloadedXML(new StringReader(Db(
            "<Questions><Question>one</Question></Questions>" +
            "<Questions><Answers><Choices/><Choices correct=\"true\">b</Choices></Answers></Questions>" +
            "<Questions/>")))!.Quizes;

        Assert.Equal(["one", "", ""], quizes.Select(q => q.Question));
        Assert.Empty(quizes[0].Answer);
        Assert.Equal("", quizes[0].Image);
        Assert.Equal([("", false), ("b", true)], quizes[1].Answer.Select(a => (a.Choices, a.Correct)));

        var statement = ToFContainer.DownloadedXML(new StringReader(Db("<Questions/>")))!.Quizes.Single();
        // A missing Difficulty reads as Easy and a missing IsTrue as false.
        Assert.Equal(("", false, Difficulty.Easy, ""), (statement.Question, statement.IsTrue, statement.Difficulty, statement.Fact));
    }

    /// <summary>
    /// These are the four XML Schema spellings, with white space around them allowed. Each is tried
    /// as an element in two kinds of record and as the correct attribute in two, so all the readers
    /// must agree.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" \n\ttrue\r\n ", true)]
    [InlineData(" 0 ", false)]
    public void Booleans_take_every_schema_form(string text, bool expected)
    {
        var statement = ToFContainer.DownloadedXML(new StringReader(Db($"<Questions><IsTrue>{text}</IsTrue></Questions>")))!.Quizes.Single();
        var mixed = TKContainer.DownloadedXML(new StringReader(Db(
            $"<Questions><IsTrue>{text}</IsTrue><Answers><Choices correct=\"{text}\">x</Choices></Answers></Questions>")))!.Quizes.Single();
        var trivo = TrivoContainer.DownloadedXML(new StringReader(Db(
            $"<Questions><Answers><Choices correct=\"{text}\">x</Choices></Answers></Questions>")))!.Quizes.Single();

        Assert.Equal(expected, statement.IsTrue);
        Assert.Equal(expected, mixed.IsTrue);
        Assert.Equal(expected, mixed.Answer.Single().Correct);
        Assert.Equal(expected, trivo.Answer.Single().Correct);
    }

    /// <summary>
    /// The names must match in case: "easy", like the number "2", is refused in the bad-document
    /// test below.
    /// </summary>
    [Theory]
    [InlineData("Easy", Difficulty.Easy)]
    [InlineData("Medium", Difficulty.Medium)]
    [InlineData("Hard", Difficulty.Hard)]
    [InlineData("Bonus", Difficulty.Bonus)]
    public void Difficulty_is_read_by_its_name(string text, Difficulty expected)
    {
        var statement = ToFContainer.DownloadedXML(new StringReader(Db($"<Questions><Difficulty>{text}</Difficulty></Questions>")))!.Quizes.Single();
        Assert.Equal(expected, statement.Difficulty);
    }

    [Fact]
    public void Fields_read_the_same_in_any_order_and_strangers_are_skipped()
    {
        const string inTableOrder =
            "<Questions><Question>Q</Question><Image>pic</Image><IsTrue>true</IsTrue><Fact>F</Fact>" +
            "<Answers><Choices>a</Choices><Choices correct=\"true\">b</Choices></Answers></Questions>";
        // The same data in another order, mixed with things to be ignored: unknown attributes and
        // elements, an Image from another namespace, and loose text. The Question inside Unknown
        // must not replace the real one.
        const string shuffled =
            "<Questions id=\"7\"><Answers kind=\"x\"><Choices>a</Choices><Extra>z</Extra><Choices lang=\"en\" correct=\"true\">b</Choices></Answers>" +
            "<Fact>F</Fact><Unknown><Question>not this one</Question></Unknown><IsTrue>true</IsTrue>" +
            "<n:Image xmlns:n=\"urn:other\">not this one</n:Image><Image>pic</Image>stray text<Question>Q</Question></Questions>";

        // Flattens a record into one string, so that a single comparison covers all its fields and
        // the order of its choices.
        string Describe(string xml)
        {
            var q = TKContainer.DownloadedXML(new StringReader(Db(xml)))!.Quizes.Single();
            return $"{q.Question}|{q.Image}|{q.IsTrue}|{q.Fact}|" + string.Join(",", q.Answer.Select(a => $"{a.Choices}:{a.Correct}"));
        }

        // Compared with a fixed text first; otherwise the two documents could match each other
        // while both were read wrongly.
        Assert.Equal("Q|pic|True|F|a:False,b:True", Describe(inTableOrder));
        Assert.Equal(Describe(inTableOrder), Describe(shuffled));
    }

    [Fact]
    public void A_mixed_question_without_choices_is_a_true_false_question()
    {
        // The path is taken from assetsPath and has no extension; the loader adds .xml.
        var quizes = TKContainer.Load("XML/mixed")!.Quizes;

        Assert.Equal(4, quizes[0].Answer.Length);
        // Single also proves that no second choice is marked as correct.
        Assert.Equal("Jupiter", quizes[0].Answer.Single(a => a.Correct).Choices);
        Assert.Equal("https://example.org/jupiter.png", quizes[0].Image);
        Assert.Empty(quizes[1].Answer);                  // no Answers element
        Assert.True(quizes[1].IsTrue);
        Assert.Equal("Only a very thin exosphere.", quizes[1].Fact);
        Assert.Empty(quizes[2].Answer);                  // an empty Answers element
        Assert.True(quizes[2].IsTrue);
        Assert.Equal("", quizes[2].Image);
    }

    [Fact]
    public void A_packaged_document_with_bom_declaration_comments_and_cdata_reads_whole()
    {
        var quizes = TrivoContainer.Load("XML/trivia")!.Quizes;

        Assert.Equal(2, quizes.Count);
        // The tag and the ampersand arrive as plain characters of the text. Real child elements in
        // a question are refused, as the H<sub>2</sub>O case below shows.
        Assert.Equal("Which tag opens a <b>bold</b> run & why?", quizes[0].Question);
        Assert.Equal([("<i>", false), ("<b>", true), ("<u>", false)], quizes[0].Answer.Select(a => (a.Choices, a.Correct)));
        Assert.Equal("", quizes[0].Image);
        Assert.Equal("Where is this tower? Cafés nearby", quizes[1].Question);
        Assert.Equal([("Paris", true), ("Rome", false)], quizes[1].Answer.Select(a => (a.Choices, a.Correct)));
        Assert.Equal("Images/tower", quizes[1].Image);
    }

    [Fact]
    public void A_utf16_document_is_decoded_from_its_byte_order_mark()
    {
        var quizes = ToFContainer.Load("XML/statements")!.Quizes;

        // The degree sign lies outside ASCII, so decoding the bytes wrongly would show in this
        // comparison.
        Assert.Equal(("Water boils at 100 °C at sea level.", true, Difficulty.Medium, "At one standard atmosphere."),
            (quizes[0].Question, quizes[0].IsTrue, quizes[0].Difficulty, quizes[0].Fact));
        Assert.Equal(("Sunlight reaches Earth in one second.", false, Difficulty.Bonus, "It is about 8 minutes."),
            (quizes[1].Question, quizes[1].IsTrue, quizes[1].Difficulty, quizes[1].Fact));
    }

    [Fact]
    public void Downloaded_text_may_start_with_a_byte_order_mark_and_the_reader_is_closed()
    {
        // An XML declaration must stand at the very start, so the mark has to be dropped before
        // parsing. The encoding it names has no effect, as the text is already decoded.
        var body = new StringReader("\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>" + Db("<Questions><Question>hi</Question></Questions>"));

        var quizes = TrivoContainer.DownloadedXML(body)!.Quizes;

        Assert.Equal("hi", quizes.Single().Question);
        // A closed StringReader throws on Peek. The loader takes over the reader, so a caller must
        // not use it afterwards.
        Assert.Throws<ObjectDisposedException>(() => body.Peek());
    }

    [Theory]
    [InlineData("all", "", "not acceptable XML")]
    [InlineData("all", "just text", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase><Questions><Question>a</Questions></QuestionDatabase>", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase><Questions><Question>cut off", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase/><QuestionDatabase/>", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase><Questions><Question>&secret;</Question></Questions></QuestionDatabase>", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase><Questions><Question>salt & pepper</Question></Questions></QuestionDatabase>", "not acceptable XML")]
    [InlineData("all", "<QuestionDatabase><Questions><Question>H<sub>2</sub>O</Question></Questions></QuestionDatabase>", "<Question> on line 1 holds elements where only text belongs")]
    [InlineData("all", "<Quiz><Questions/></Quiz>", "root element is <Quiz>")]
    [InlineData("all", "<QuestionDatabase xmlns=\"urn:quiz\"><Questions/></QuestionDatabase>", "in namespace \"urn:quiz\"")]
    [InlineData("all", "<!DOCTYPE QuestionDatabase [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]><QuestionDatabase><Questions><Question>&b;</Question></Questions></QuestionDatabase>", "DTD")]
    [InlineData("all", "<!DOCTYPE QuestionDatabase SYSTEM \"http://example.org/quiz.dtd\"><QuestionDatabase/>", "DTD")]
    [InlineData("ToF", "<QuestionDatabase><Questions><IsTrue>yes</IsTrue></Questions></QuestionDatabase>", "<IsTrue> on line 1 holds \"yes\"")]
    [InlineData("TK", "<QuestionDatabase><Questions><IsTrue/></Questions></QuestionDatabase>", "<IsTrue> on line 1 holds \"\"")]
    [InlineData("Trivo", "<QuestionDatabase>\n<Questions><Answers><Choices correct=\"True\">a</Choices></Answers></Questions></QuestionDatabase>", "correct attribute on line 2 holds \"True\"")]
    [InlineData("TK", "<QuestionDatabase><Questions><Answers><Choices correct=\"\">a</Choices></Answers></Questions></QuestionDatabase>", "correct attribute on line 1")]
    [InlineData("ToF", "<QuestionDatabase><Questions><Difficulty>easy</Difficulty></Questions></QuestionDatabase>", "<Difficulty> on line 1 holds \"easy\"")]
    [InlineData("ToF", "<QuestionDatabase><Questions><Difficulty>2</Difficulty></Questions></QuestionDatabase>", "holds \"2\", which is not one of Easy, Medium, Hard, Bonus")]
    public void A_bad_downloaded_document_gives_nothing_and_one_log_line(string kinds, string xml, string problem)
    {
        // The name must match a key exactly; an unknown one would skip the loop body and pass
        // without checking anything.
        foreach (var (kind, load) in Downloaded.Where(k => kinds == "all" || k.Key == kinds))
        {
            int before = LogCount;

            var list = load(new StringReader(xml));

            Assert.True(list == null, kind);
            string line = LoggedSince(before);
            // Downloaded text has no path, so the log marks it with this word, where a packaged
            // document is named by its quoted path.
            Assert.Contains("(downloaded)", line);
            Assert.Contains(problem, line);
        }
    }

    /// <summary>
    /// The last four rows leave the assets folder by climbing, by an absolute path and by climbing
    /// from a subfolder, or name nothing at all. They are reported just like a document that is
    /// absent.
    /// </summary>
    [Theory]
    [InlineData("XML/external-entity", "DTD")]
    [InlineData("XML/truncated", "not acceptable XML")]
    [InlineData("XML/absent", "no such document")]
    [InlineData("", "no such document")]
    [InlineData("../outside", "no such document")]
    [InlineData("{fixtures}/outside", "no such document")]
    [InlineData("XML/../../outside", "no such document")]
    public void A_bad_missing_or_outside_packaged_document_gives_nothing_and_one_log_line(string path, string problem)
    {
        // Attribute arguments must be constants, so the absolute path is filled in here.
        path = path.Replace("{fixtures}", FixturesFolder());
        // The three Load methods return different container types; as these are reference types,
        // each converts to a function returning object.
        foreach (Func<string, object?> load in new Func<string, object?>[] { TrivoContainer.Load, ToFContainer.Load, TKContainer.Load })
        {
            int before = LogCount;

            Assert.Null(load(path));

            string line = LoggedSince(before);
            Assert.Contains($"\"{path}\"", line);
            Assert.Contains(problem, line);
        }
    }

    [Fact]
    public void An_oversized_packaged_file_is_refused_before_it_is_read()
    {
        string folder = Directory.CreateTempSubdirectory("quizxml").FullName;
        // Registered before anything is written, so Dispose removes the folder even if the test
        // fails midway.
        scratchFolders.Add(folder);
        Directory.CreateDirectory(Path.Combine(folder, "XML"));
        using (var file = File.Create(Path.Combine(folder, "XML", "Huge.xml")))
            file.SetLength(QuizXmlReader.MaxDocumentBytes + 1);
        Application.assetsPath = folder;
        int before = LogCount;

        Assert.Null(TKContainer.Load("XML/Huge"));

        // The message is about size. Parsing this content would have failed with a different one,
        // so the check must come before the reading.
        Assert.Contains("more than the", LoggedSince(before));
    }

    [Fact]
    public void An_endless_download_is_cut_off_at_the_size_cap()
    {
        var body = new EndlessDocument();
        int before = LogCount;

        Assert.Null(TrivoContainer.DownloadedXML(body));

        // This is the name of the XmlReaderSettings limit, which shows that the parser's own cap
        // stopped the reading.
        Assert.Contains("MaxCharactersInDocument", LoggedSince(before));
        // The parser reads ahead in blocks, so somewhat more than the cap may be served; the
        // margin of 1,000,000 allows for that and still rules out reading on.
        Assert.InRange(body.CharactersServed, QuizXmlReader.MaxDocumentCharacters, QuizXmlReader.MaxDocumentCharacters + 1_000_000);
    }

    [Fact]
    public void A_missing_reader_gives_nothing()
    {
        int before = LogCount;

        // Null is answered like a bad document, with null and a log line, and not with an
        // exception.
        Assert.Null(ToFContainer.DownloadedXML(null!));

        Assert.Contains("no text", LoggedSince(before));
    }

    /// <summary>A question list that never ends, served lazily: hundreds of megabytes if read to the end.</summary>
    sealed class EndlessDocument : TextReader
    {
        /// <summary>
        /// The root is never closed and the records are valid, so nothing but the size can stop the
        /// reading.
        /// </summary>
        const string Head = "<QuestionDatabase>";
        const string Record = "<Questions><Question>Again?</Question><Answers><Choices correct=\"1\">Yes</Choices></Answers></Questions>";
        readonly StringBuilder pending = new(Head);
        public long CharactersServed { get; private set; }

        public override int Read(char[] buffer, int index, int count)
        {
            // Appends whole records until the request can be met, then hands out exactly that many
            // characters. With a count of 100, the 18 characters of Head and one record of 103
            // make 121, and 21 stay for the next call. A count above zero never gets 0 back, so
            // the reader never sees an end.
            while (pending.Length < count)
                pending.Append(Record);
            pending.CopyTo(0, buffer.AsSpan(index, count), count);
            pending.Remove(0, count);
            CharactersServed += count;
            return count;
        }

        /// <summary>
        /// Single-character reads are not counted, so they throw instead of slipping past
        /// CharactersServed.
        /// </summary>
        public override int Read() => throw new NotSupportedException();
        public override int Peek() => pending[0];
    }
}
