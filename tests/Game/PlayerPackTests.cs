/*
 * Exercises quiz packs that a player adds as XML files, in two layers. The first tests call
 * PackLibrary directly: they import an example or a hand-written document, then check the returned
 * pack or refusal, the files on disk and what a fresh library finds on a scan. The later ones run
 * the same work through PlayerPacks in a headless scene, where a path pushed to FileDrops leads to
 * a popup that is closed by a tap or the back key. Those tests must step frames and also let real
 * time pass, because a worker handles the files. State shared between the helpers is the host, its
 * data folder and the folder the player's files come from.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// xUnit builds a new instance for each test case, so the constructor and Dispose bracket every one
/// of them, including each row of a theory.
/// </summary>
public class PlayerPackTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so DataPath is already usable when the constructor body
    /// derives the source folder from it.
    /// </summary>
    readonly HeadlessHost host = new();
    /// <summary>
    /// Folder for files a test writes itself. It lies beside the data folder, not inside it, so an
    /// import has to copy from elsewhere.
    /// </summary>
    readonly string source;

    public PlayerPackTests()
    {
        // FileDrops is static and outlives the test instance. A path left over from another test
        // would otherwise be taken up by the next PackSystem.
        FileDrops.Clear();
        source = Path.Combine(host.DataPath, "..", "from-the-player");
        Directory.CreateDirectory(source);
    }

    public void Dispose()
    {
        // Drops that a test pushed but never consumed are emptied before the host goes away.
        FileDrops.Clear();
        host.Dispose();
    }

    static string Example(string name) => Path.Combine(Application.assetsPath, "packs-examples", name);

    /// <summary>
    /// Each call gives a separate library over the same data folder. A second one stands for a
    /// later run of the game: it knows nothing until Scan reads the disk.
    /// </summary>
    PackLibrary NewLibrary() => new(host.DataPath);

    /// <summary>
    /// Blocks until the request is done, sleeping up to 1000 times for 2 ms, so a request that
    /// hangs cannot hold the test for ever. An error fails the test here with the address in the
    /// message, and callers can use the body directly.
    /// </summary>
    static WebRequest Fetched(string url)
    {
        var request = WebRequest.Get(url);
        for (int i = 0; i < 1000 && !request.isDone; i++) Thread.Sleep(2);
        Assert.True(request.error == null, url + ": " + request.error);
        return request;
    }

    /// <summary>
    /// Puts a document in the source folder and returns its full path, ready for Import or
    /// FileDrops.Push. An existing file of that name is overwritten.
    /// </summary>
    string Write(string name, string text)
    {
        string path = Path.Combine(source, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Every file under the packs folder with its bytes, to prove a refusal left them alone.</summary>
    Dictionary<string, string> StoredFiles(PackLibrary library) =>
        Directory.Exists(library.Folder)
            ? Directory.GetFiles(library.Folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, f => Convert.ToBase64String(File.ReadAllBytes(f)))
            : new();

    /// <summary>
    /// The last two numbers of a row are the questions in the document and the picture files
    /// expected in the stored pack.
    /// </summary>
    [Theory]
    [InlineData("family-trivia.xml", PackKind.Trivia, "Family trivia night", 5, 3)]
    [InlineData("class-true-false.xml", PackKind.TrueFalse, "Class 4B science check", 5, 0)]
    [InlineData("party-points.xml", PackKind.Points, "Party points quiz", 4, 1)]
    public void An_example_pack_is_stored_with_its_pictures_and_listed_for_its_quiz(string file, PackKind kind, string title, int questions, int pictures)
    {
        var library = NewLibrary();
        var (pack, refusal) = library.Import(Example(file));

        Assert.Null(refusal);
        Assert.NotNull(pack);
        Assert.Equal((kind, title, questions), (pack.Kind, pack.DisplayTitle, pack.QuestionCount));
        // Import must return the very object the library lists, not an equal copy, and the pack
        // must be the sole one of its kind.
        Assert.Same(pack, Assert.Single(library.Of(kind)));
        // Directory.GetFiles throws when the folder is missing, so even the row that expects 0
        // pictures requires the pack to have a pictures folder.
        Assert.Equal(pictures, Directory.GetFiles(Path.Combine(pack.Folder, PackPictures.Folder)).Length);

        // The stored document names the copied pictures, and they resolve against its address.
        var stored = PackReader.Check(Path.Combine(pack.Folder, PlayerPack.DocumentName), out _)!;
        // The mapping has to exist before the first fetch, since DocumentUrl lies under
        // AddressFolder and is resolved to the library's folder through it.
        WebRequest.MapLocalFolder(PlayerPack.AddressFolder, library.Folder);
        Assert.Equal(stored.Text, Fetched(pack.DocumentUrl).text);
        foreach (var q in stored.Questions.Where(q => q.HasPicture))
        {
            // The picture name is relative to the document. Combining the two replaces the last
            // segment of the document's address, just as a relative link would.
            var picture = Fetched(new Uri(new Uri(pack.DocumentUrl), q.Image).AbsoluteUri);
            Assert.Equal(File.ReadAllBytes(Path.Combine(pack.Folder, q.Image)), picture.bytes);
        }

        // A new run finds it again.
        var later = NewLibrary();
        // A new library lists nothing from earlier runs until it scans. The comparison is by Id
        // because the scan builds its own pack objects.
        later.Scan();
        Assert.Equal(pack.Id, Assert.Single(later.Of(kind)).Id);
    }

    [Fact]
    public void The_readmes_examples_are_packs_of_the_three_kinds()
    {
        string readme = File.ReadAllText(Path.Combine(Application.assetsPath, "..", "README.md"));
        // Cuts the README from this heading onwards. Renaming the heading makes IndexOf return -1
        // and the slice throw, so heading and test must change together.
        string section = readme[readme.IndexOf("## Write your own quiz", StringComparison.Ordinal)..];
        // The search starts inside the section's own heading and stops at the next one of the same
        // level. A later heading must exist, or the slice throws.
        section = section[..section.IndexOf("\n## ", 5, StringComparison.Ordinal)];
        // Splitting at the opening fence leaves the prose before the first example in element 0,
        // which is dropped. Each remaining block is cut at its closing fence. A block that is
        // refused throws with the refusal's description, so the failure says what is wrong with
        // the README.
        var kinds = section.Split("```xml")[1..].Select(block => block[..block.IndexOf("```", StringComparison.Ordinal)].Trim())
            .Select(xml => PackReader.CheckText(xml, "readme", out var refusal)?.Kind ?? throw new Xunit.Sdk.XunitException(refusal!.Description));
        Assert.Equal(new[] { PackKind.Trivia, PackKind.TrueFalse, PackKind.Points }, kinds);
    }

    public static TheoryData<string, string, PackFault, int, int, string> Refusals => new()
    {
        { "not well formed", "<QuestionDatabase kind=\"trivia\">\n  <Questions>\n    <Question>Hi</Questions>\n</QuestionDatabase>", PackFault.NotWellFormed, 3, 19, "" },
        { "wrong root", "<?xml version=\"1.0\"?>\n<Quiz kind=\"trivia\"/>", PackFault.WrongRoot, 2, 2, "Quiz" },
        { "no kind", "<QuestionDatabase title=\"x\"><Questions><Question>a</Question></Questions></QuestionDatabase>", PackFault.UnknownKind, 1, 2, "kind" },
        { "bad boolean", "<QuestionDatabase kind=\"truefalse\">\n<Questions><Question>a</Question>\n  <IsTrue>yes</IsTrue></Questions></QuestionDatabase>", PackFault.BadBoolean, 3, 4, "IsTrue" },
        { "bad correct", "<QuestionDatabase kind=\"trivia\"><Questions><Question>a</Question><Answers><Choices correct=\"sure\">x</Choices><Choices>y</Choices></Answers></Questions></QuestionDatabase>", PackFault.BadBoolean, 1, 76, "correct" },
        { "bad difficulty", "<QuestionDatabase kind=\"truefalse\"><Questions><Question>a</Question><Difficulty>easy</Difficulty></Questions></QuestionDatabase>", PackFault.BadDifficulty, 1, 70, "Difficulty" },
        { "no questions", "<QuestionDatabase kind=\"points\"/>", PackFault.NoQuestions, 0, 0, "" },
        { "one choice", "<QuestionDatabase kind=\"trivia\">\n<Questions><Question>a</Question><Answers><Choices correct=\"1\">x</Choices></Answers></Questions></QuestionDatabase>", PackFault.ChoiceCount, 2, 2, "Answers" },
        { "nothing correct", "<QuestionDatabase kind=\"points\"><Questions><Question>a</Question><Answers><Choices>1</Choices><Choices>2</Choices><Choices>3</Choices><Choices>4</Choices></Answers></Questions></QuestionDatabase>", PackFault.NoCorrectChoice, 1, 34, "correct" },
        { "empty question", "<QuestionDatabase kind=\"truefalse\"><Questions><Question>ok</Question></Questions>\n<Questions><Question> </Question></Questions></QuestionDatabase>", PackFault.EmptyQuestion, 2, 2, "Question" },
        { "missing picture", "<QuestionDatabase kind=\"trivia\"><Questions><Question>a</Question><Answers><Choices correct=\"true\">x</Choices><Choices>y</Choices></Answers><Image>cat.png</Image></Questions></QuestionDatabase>", PackFault.PictureMissing, 1, 34, "Image" },
        { "picture outside", "<QuestionDatabase kind=\"trivia\"><Questions><Question>a</Question><Answers><Choices correct=\"true\">x</Choices><Choices>y</Choices></Answers><Image>../data/prefs.db</Image></Questions></QuestionDatabase>", PackFault.PictureNotAllowed, 1, 34, "Image" },
        { "picture of a file", "<QuestionDatabase kind=\"trivia\"><Questions><Question>a</Question><Answers><Choices correct=\"true\">x</Choices><Choices>y</Choices></Answers><Image>file:///etc/passwd</Image></Questions></QuestionDatabase>", PackFault.PictureNotAllowed, 1, 34, "Image" },
        { "not a picture", "<QuestionDatabase kind=\"trivia\"><Questions><Question>a</Question><Answers><Choices correct=\"true\">x</Choices><Choices>y</Choices></Answers><Image>notes.txt</Image></Questions></QuestionDatabase>", PackFault.PictureUnreadable, 1, 34, "Image" },
        { "a DTD", "<?xml version=\"1.0\"?>\n<!DOCTYPE QuestionDatabase [<!ENTITY a \"aaaa\">]>\n<QuestionDatabase kind=\"trivia\"/>", PackFault.NotWellFormed, 2, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_is_not_a_pack_is_refused_with_where_and_nothing_stored_changes(string what, string text, PackFault fault, int line, int column, string field)
    {
        var library = NewLibrary();
        // One good pack is stored first, so that the comparison below has real files to protect
        // and does not just compare two empty sets.
        Assert.NotNull(library.Import(Example("class-true-false.xml")).Pack);
        var before = StoredFiles(library);
        // The "not a picture" row names this file, so it must exist to be refused for its content
        // or type. cat.png is never written, which is what makes the "missing picture" row
        // different.
        File.WriteAllText(Path.Combine(source, "notes.txt"), "just some notes");

        var (pack, refusal) = library.Import(Write("bad.xml", text));

        Assert.Null(pack);
        Assert.NotNull(refusal);
        Assert.Equal((fault, line, column, field), (refusal.Fault, refusal.Line, refusal.Column, refusal.Field));
        Assert.Equal("bad.xml", refusal.File);
        // Compares paths and contents, so a changed byte, an extra file or a lost one fails here.
        Assert.Equal(before, StoredFiles(library));
        Assert.Single(library.All);
        // Reads the label, which otherwise serves just to identify the row in the test output.
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void Files_too_large_or_not_files_are_refused_before_reading()
    {
        var library = NewLibrary();
        // The padding alone is as long as the limit, and the tags around it push the file over.
        string huge = Write("huge.xml", "<QuestionDatabase kind=\"trivia\">" + new string(' ', (int)PackReader.MaxDocumentBytes) + "</QuestionDatabase>");
        Assert.Equal(PackFault.TooLarge, library.Import(huge).Refusal!.Fault);
        Assert.Equal(PackFault.NotAFile, library.Import(source).Refusal!.Fault);
        Assert.Equal(PackFault.Missing, library.Import(Path.Combine(source, "gone.xml")).Refusal!.Fault);
        // The é inside the question is valid UTF-8. The lone 0xE9 appended after the closing tag
        // is not: it opens a three-byte sequence that never continues, so the file cannot be
        // decoded as text.
        File.WriteAllBytes(Path.Combine(source, "latin1.xml"), "<QuestionDatabase kind=\"truefalse\"><Questions><Question>caf\u00e9</Question></Questions></QuestionDatabase>"u8.ToArray()
            .Select(b => b).Concat(new byte[] { 0xE9 }).ToArray());
        Assert.Equal(PackFault.NotText, library.Import(Path.Combine(source, "latin1.xml")).Refusal!.Fault);
        // Accepts either outcome that leaves nothing behind: no packs folder at all, or an empty
        // one.
        Assert.False(Directory.Exists(library.Folder) && Directory.EnumerateFileSystemEntries(library.Folder).Any());
    }

    /// <summary>
    /// Puts the example pictures beside documents written to the source folder, where their
    /// relative names are looked up. File.Copy does not overwrite, so a second call in one test
    /// would throw.
    /// </summary>
    void CopyPictures()
    {
        Directory.CreateDirectory(Path.Combine(source, "pictures"));
        foreach (var file in Directory.GetFiles(Example("pictures")))
            File.Copy(file, Path.Combine(source, "pictures", Path.GetFileName(file)));
    }

    [Fact]
    public void Two_packs_with_one_title_are_both_kept_and_told_apart()
    {
        var library = NewLibrary();
        var first = library.Import(Example("family-trivia.xml")).Pack!;
        var second = library.Import(Example("family-trivia.xml")).Pack!;
        // Must come before the next import. The edited copy lies in the source folder, and a pack
        // whose pictures are missing is refused.
        CopyPictures();
        var other = library.Import(Write("other.xml", File.ReadAllText(Example("family-trivia.xml")).Replace("Family trivia night", "Family trivia night!"))).Pack!;

        // The third title differs by an exclamation mark that does not survive into the id. It
        // therefore collides with the first two and takes the suffix 3.
        Assert.Equal(new[] { "family-trivia-night", "family-trivia-night-2", "family-trivia-night-3" }, library.Of(PackKind.Trivia).Select(p => p.Id));
        // Display titles are numbered by title, not by id: the second pack gets "(2)", while the
        // third has a title of its own and stays unnumbered.
        Assert.Equal(new[] { "Family trivia night", "Family trivia night (2)", "Family trivia night!" }, library.Of(PackKind.Trivia).Select(p => p.DisplayTitle));
        Assert.NotEqual(first.Folder, second.Folder);
        Assert.Equal(other.Id, library.Of(PackKind.Trivia)[2].Id);
    }

    [Fact]
    public void Removing_a_pack_deletes_its_folder_and_leaves_the_others()
    {
        var library = NewLibrary();
        var gone = library.Import(Example("family-trivia.xml")).Pack!;
        var kept = library.Import(Example("party-points.xml")).Pack!;

        Assert.True(library.Remove(gone.Id));

        Assert.False(Directory.Exists(gone.Folder));
        Assert.Empty(library.Of(PackKind.Trivia));
        Assert.Same(kept, Assert.Single(library.All));
        // Removing an id that is no longer listed returns false and does not throw.
        Assert.False(library.Remove(gone.Id));
        // Folders with a leading dot are work in progress, as the scan test shows with
        // .incoming-123. None may remain after a removal.
        Assert.Empty(Directory.GetDirectories(library.Folder).Where(d => Path.GetFileName(d).StartsWith('.')));
    }

    [Fact]
    public void A_scan_skips_a_broken_stored_pack_without_deleting_it_and_clears_half_built_ones()
    {
        var library = NewLibrary();
        var pack = library.Import(Example("class-true-false.xml")).Pack!;
        string broken = Path.Combine(library.Folder, "broken");
        Directory.CreateDirectory(broken);
        // The root element is never closed, so this stored document cannot be read as a pack.
        File.WriteAllText(Path.Combine(broken, PlayerPack.DocumentName), "<QuestionDatabase kind=\"trivia\">");
        // The leading dot and the incoming name mark a folder whose import never finished. The
        // scan may delete this one, whereas the broken pack has to stay for the player.
        string halfBuilt = Path.Combine(library.Folder, ".incoming-123");
        Directory.CreateDirectory(halfBuilt);

        var later = NewLibrary();
        later.Scan();

        Assert.Equal(pack.Id, Assert.Single(later.All).Id);
        Assert.True(File.Exists(Path.Combine(broken, PlayerPack.DocumentName)));
        Assert.False(Directory.Exists(halfBuilt));
        Assert.Contains(host.Log, l => l.Contains("\"broken\" skipped"));
    }

    [Fact]
    public void Every_refusal_and_popup_text_exists_in_the_six_languages()
    {
        // The ids are built from the enum names, so adding a PackFault or PackKind value makes
        // this test demand its texts too.
        var ids = Enum.GetValues<PackFault>().Select(f => "pack_fault_" + f)
            .Concat(new[] { "pack_refused_title", "pack_refused_file", "pack_added_title", "pack_added_body", "pack_remove_title", "pack_remove_body", "pack_remove", "pack_keep", "pack_own" })
            .Concat(Enum.GetValues<PackKind>().Select(PackRefusalText.QuizTextId));
        foreach (var id in ids)
        {
            var six = UiTexts.Get(id);
            // A text equal to its own id counts as missing, as does an empty one.
            Assert.True(six.All(s => s.Length > 0 && s != id), id);
        }
    }

    // ---- through the window: a drop, the popup, the back key, the removal ----

    PackSystem InstallInScene()
    {
        // Gives the scene a canvas before PlayerPacks is installed, then waits until the system is
        // no longer busy, so a test's first drop does not meet start-up work.
        host.Build(() => UiNode.Root("Canvas").Add<Canvas>());
        var system = PlayerPacks.Install(host.DataPath);
        Assert.True(RunUntil(() => !system.Busy));
        return system;
    }

    /// <summary>The pack popup on screen that is not closing, else one that is, else null.</summary>
    static PackPopup? OpenPopup()
    {
        // Without a popup canvas this falls back to an empty array, and the method returns null. A
        // closing popup and its successor can be present together, hence the preference for one
        // that is still open.
        var all = GameObject.Find("PackPopupCanvas")?.GetComponentsInChildren<PackPopup>() ?? Array.Empty<PackPopup>();
        return all.FirstOrDefault(p => !p.IsClosing) ?? all.FirstOrDefault();
    }

    static string PopupText(string child) => OpenPopup()!.transform.Find(child)!.GetComponent<Text>()!.text;

    /// <summary>Waits for a pack popup, then lets its opening animation finish.</summary>
    bool RunUntilPopup()
    {
        bool open = RunUntil(() => OpenPopup() is { IsClosing: false });
        // The extra 0.1 seconds takes the popup past the end of its animation, so taps and text
        // checks meet it at rest.
        host.RunSeconds(PopupKit.OpenSeconds + 0.1f);
        return open;
    }

    /// <summary>Steps frames paced in real time, so the worker that reads and writes the files gets its turn.</summary>
    bool RunUntil(Func<bool> condition, int frames = 600)
    {
        // The condition is tested before the first frame, so one that already holds costs no
        // frames. With the default of 600 frames the sleeps add up to at least 1.2 seconds of real
        // time.
        for (int i = 0; i < frames && !condition(); i++)
        {
            Thread.Sleep(2);
            host.Step();
        }
        return condition();
    }

    [Fact]
    public void A_dropped_file_that_is_not_a_pack_gets_a_popup_in_the_players_language_saying_where()
    {
        // Selects the language that the French texts below are checked against. It is stored
        // before the system is installed.
        PlayerPrefs.SetInt("IDIOMA", 2);
        InstallInScene();

        FileDrops.Push(Write("broken.xml", "<QuestionDatabase kind=\"trivia\">\n<Questions>\n<Question>a</Question>\n</QuestionDatabase>"));

        Assert.True(RunUntilPopup(), string.Join("\n", host.Log));
        Assert.Equal("Pack non ajouté", PopupText("Cabecera/Titulo"));
        Assert.Equal("Fichier : broken.xml\n\nLe XML est mal formé ligne 4, colonne 3.", PopupText("Mensaje"));
        Assert.Empty(PlayerPacks.Of(PackKind.Trivia));

        // Back closes the popup, and the next file waits until it is gone.
        FileDrops.Push(Example("family-trivia.xml"));
        // Thirty frames give the second drop time to intrude. The first popup must still be the
        // one on screen.
        host.Step(30);
        Assert.Contains("broken.xml", PopupText("Mensaje"));
        host.PressBack();
        // Back starts the closing animation, so the popup is still found at this point but marked
        // as closing.
        Assert.True(OpenPopup()!.IsClosing);
        // Waits for an open popup with the new pack's title, because the old one can still be
        // found while it closes.
        Assert.True(RunUntil(() => OpenPopup() is { IsClosing: false } p && p.transform.Find("Mensaje")!.GetComponent<Text>()!.text.Contains("Family")));
        Assert.Equal("Pack ajouté", PopupText("Cabecera/Titulo"));
        Assert.Single(PlayerPacks.Of(PackKind.Trivia));
    }

    [Fact]
    public void A_category_list_gets_a_marked_button_per_pack_of_its_quiz_and_loses_it_on_removal()
    {
        PackCategoryList list = null!;
        host.Build(() =>
        {
            var canvas = UiNode.Root("Canvas");
            canvas.Add<Canvas>();
            list = canvas.Child("Categories").Add<PackCategoryList>();
            list.kind = PackKind.TrueFalse;
            // The chain ends at the label, so the factory steps back to the parent and returns the
            // button itself. The list looks for its own additions, the mark and the remove
            // control, on that object.
            list.makeButton = (parent, pack) => UiNode.Wrap(parent.gameObject).Child(pack.Id).Image(UiStyle.Primary)
                .Child("Nombre").Text(pack.DisplayTitle, 40, Color.white).go.transform.parent!.gameObject;
        });
        var system = PlayerPacks.Install(host.DataPath);
        FileDrops.Push(Example("class-true-false.xml"));
        FileDrops.Push(Example("party-points.xml"));
        // Both files are dropped at once, yet the count stops at 1 while the first popup is open:
        // the second import waits for it to close.
        Assert.True(RunUntil(() => PlayerPacks.Library!.All.Count == 1 && OpenPopup() is { IsClosing: false }));
        host.RunSeconds(1f);
        var button = Assert.Single(list.Buttons);
        Assert.Equal("Class 4B science check", button.transform.Find("Nombre")!.GetComponent<Text>()!.text);
        // makeButton creates no such child, so the list itself must have added the mark.
        Assert.Equal("Tuyo", button.transform.Find("Propio/Texto")!.GetComponent<Text>()!.text);

        // The points pack comes after the popup is closed and does not join this list.
        host.Tap(OpenPopup()!.transform.Find("Aceptar")!.gameObject);
        Assert.True(RunUntil(() => PlayerPacks.Library!.All.Count == 2));
        Assert.True(RunUntilPopup());
        Assert.Single(list.Buttons);

        host.Tap(OpenPopup()!.transform.Find("Aceptar")!.gameObject);
        // Lets the popup finish closing before the button behind it is tapped.
        host.RunSeconds(1f);
        host.Tap(list.Buttons[0].transform.Find("Quitar")!.gameObject);
        Assert.True(RunUntilPopup());
        host.Tap(OpenPopup()!.transform.Find("Confirmar")!.gameObject);
        // The list must lose its button while the points pack stays in the library.
        Assert.True(RunUntil(() => list.Buttons.Count == 0 && PlayerPacks.Library!.All.Count == 1));
    }

    [Fact]
    public void Removal_asks_first_and_only_yes_removes_the_pack_and_its_scores()
    {
        var system = InstallInScene();
        FileDrops.Push(Example("party-points.xml"));
        Assert.True(RunUntilPopup());
        host.Tap(OpenPopup()!.transform.Find("Aceptar")!.gameObject);
        // Waits until the popup is gone, not merely closing, so that the next one found is certain
        // to be the new question.
        Assert.True(host.RunUntil(() => OpenPopup() == null, 2f));
        var pack = Assert.Single(PlayerPacks.Of(PackKind.Points));
        // Stores a score under the pack's own key, so the end of the test can prove that it goes
        // with the pack.
        PlayerPrefs.SetInt(pack.Key("Highscore"), 40);

        PlayerPacks.AskToRemove(pack);
        Assert.True(RunUntilPopup());
        host.Tap(OpenPopup()!.transform.Find("Conservar")!.gameObject);
        Assert.True(host.RunUntil(() => OpenPopup() == null, 2f));
        Assert.Single(PlayerPacks.Of(PackKind.Points));

        // Taken before the question is asked. Busy may still be false just after the tap, so the
        // wait below also needs the version to differ from this value.
        int version = PlayerPacks.Version;
        PlayerPacks.AskToRemove(pack);
        Assert.True(RunUntilPopup());
        host.Tap(OpenPopup()!.transform.Find("Confirmar")!.gameObject);
        Assert.True(RunUntil(() => !system.Busy && PlayerPacks.Version != version));
        Assert.Empty(PlayerPacks.Of(PackKind.Points));
        Assert.False(Directory.Exists(pack.Folder));
        Assert.False(PlayerPrefs.HasKey(pack.Key("Highscore")));
    }
}
