using CasualQuiz.Game;

namespace CasualQuiz.Tests;

/// <summary>
/// A headless host on the real network backend, a real server on 127.0.0.1 and an assets folder of
/// packaged question documents. Frames are paced in real time, so the routines' one-second polls
/// leave a localhost answer time to arrive.
/// </summary>
public sealed class NetworkFixture : IDisposable
{
    public const int PaceMilliseconds = 4;

    public NetworkFixture()
    {
        Host = new HeadlessHost();
        WebRequest.Backend = new HttpWebBackend(TimeSpan.FromSeconds(20));
        Assets = Path.Combine(Host.DataPath, "assets");
        Directory.CreateDirectory(Path.Combine(Assets, "XML"));
        Application.assetsPath = Assets;
        KQMDynamicXML.questionsFromAddress = Array.Empty<Trivo>();
    }

    public HeadlessHost Host { get; }
    public LocalHttpServer Server { get; } = new();
    public string Assets { get; }

    /// <summary>Writes a packaged document XML/<paramref name="name"/>.xml.</summary>
    public void Packaged(string name, string xml) => File.WriteAllText(Path.Combine(Assets, "XML", name + ".xml"), xml);

    /// <summary>Runs frames, paced in real time, for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Host.StepSeconds);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs paced frames until the condition holds; false if it still does not after <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Host.StepSeconds);
        for (int i = 0; i < frames && !condition(); i++) Frame();
        return condition();
    }

    void Frame()
    {
        Thread.Sleep(PaceMilliseconds);
        Host.Step();
    }

    public static string Trivia(params (string Question, string Image)[] questions) =>
        "<QuestionDatabase>" + string.Concat(questions.Select(q =>
            $"<Questions><Question>{q.Question}</Question><Answers><Choices correct=\"true\">yes</Choices><Choices>no</Choices></Answers><Image>{q.Image}</Image></Questions>"))
        + "</QuestionDatabase>";

    public static string Statements(params string[] statements) =>
        "<QuestionDatabase>" + string.Concat(statements.Select(s => $"<Questions><Question>{s}</Question><IsTrue>true</IsTrue></Questions>")) + "</QuestionDatabase>";

    public static string Mixed(params string[] questions) =>
        "<QuestionDatabase>" + string.Concat(questions.Select(q => $"<Questions><Question>{q}</Question><IsTrue>1</IsTrue></Questions>")) + "</QuestionDatabase>";

    public void Dispose()
    {
        Server.Dispose();
        Host.Dispose();
    }
}
