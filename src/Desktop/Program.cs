namespace CasualQuiz.Desktop;

public static class Program
{
    static Program() => Speech.Use(new EspeakSpeechService()); // SPEECH HOOK (speech owner): the espeak-ng voice for every scene

    public static int Main(string[] args)
    {
        // The launch clock starts first, as a bare window's would, so start-up times compare.
        FrameStats.StartLaunchClock();
        return LaunchChecks.Run(args, options => new DesktopHost(options).Run());
    }
}
