/*
 * Generates one question document and times two ways of parsing it: from the string in memory, and
 * by asset name from a file on disk. Setup writes that file to a temporary folder and points the
 * static assets path there, so Cleanup must put the old path back before deleting the folder. Both
 * benchmarks return the question count, which keeps the parsed result in use.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>Reading a 10 000-question list, as downloaded text and as a packaged file.</summary>
[MemoryDiagnoser]
public class QuizXmlBench
{
    const int QuestionCount = 10_000;

    string document = "";
    string assetsFolder = "";
    string savedAssetsPath = "";

    [GlobalSetup]
    public void Setup()
    {
        document = MultipleChoiceDocument(QuestionCount);
        savedAssetsPath = Application.assetsPath;
        assetsFolder = Directory.CreateTempSubdirectory("quizxml-bench").FullName;
        Directory.CreateDirectory(Path.Combine(assetsFolder, "XML"));
        // Passing true writes a byte order mark, so the file starts with one while the in-memory
        // string has none.
        File.WriteAllText(Path.Combine(assetsFolder, "XML", "Bench.xml"), document, new UTF8Encoding(true));
        Application.assetsPath = assetsFolder;
        // A load that returns null also differs from the expected count, so a missing or a partly
        // read file stops the run here instead of giving a misleadingly fast figure.
        if (TrivoContainer.Load("XML/Bench")?.Quizes.Count != QuestionCount)
            throw new InvalidOperationException("the generated document did not load whole");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.assetsPath = savedAssetsPath;
        Directory.Delete(assetsFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int DownloadedText() => TrivoContainer.DownloadedXML(new StringReader(document))!.Quizes.Count;

    [Benchmark]
    public int PackagedFile() => TrivoContainer.Load("XML/Bench")!.Quizes.Count;

    /// <summary>Questions with four choices each and a picture on every other one, fields in the usual order.</summary>
    static string MultipleChoiceDocument(int count)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<QuestionDatabase>\n");
        for (int i = 0; i < count; i++)
        {
            xml.Append("  <Questions>\n")
               .Append("    <Question>Question number ").Append(i).Append(": which of these is the right answer?</Question>\n")
               .Append("    <Answers>\n");
            // The right choice moves with the question number: question 6 marks choice 2, since 6
            // % 4 is 2. Odd questions still get an Image element, but an empty one.
            for (int c = 0; c < 4; c++)
                xml.Append("      <Choices correct=\"").Append(c == i % 4 ? "true" : "false").Append("\">Choice ").Append(c).Append("</Choices>\n");
            xml.Append("    </Answers>\n")
               .Append("    <Image>").Append(i % 2 == 0 ? $"https://example.org/pictures/{i}.png" : "").Append("</Image>\n")
               .Append("  </Questions>\n");
        }
        return xml.Append("</QuestionDatabase>\n").ToString();
    }
}
