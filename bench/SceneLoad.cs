using System.Diagnostics;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>
/// How long building a scene takes (the frame it loads in stalls that long): each scene named is loaded
/// in a fresh headless world, its pictures not yet decoded, then again with everything warm.
/// </summary>
internal static class SceneLoad
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: load SCENE [SCENE...]");
            return 2;
        }
        using var host = new HeadlessHost(seed: 1);
        GameScenes.RegisterAll();
        foreach (var scene in args)
        {
            if (!SceneManager.IsRegistered(scene))
            {
                Console.Error.WriteLine($"load: there is no scene '{scene}'");
                return 2;
            }
            double cold = Time(host, scene);
            var warm = new double[5];
            for (int i = 0; i < warm.Length; i++) warm[i] = Time(host, scene);
            Array.Sort(warm);
            Console.WriteLine($"{scene}: first load {cold:F1} ms, then median {warm[warm.Length / 2]:F1} ms");
        }
        return 0;
    }

    private static double Time(HeadlessHost host, string scene)
    {
        var clock = Stopwatch.StartNew();
        host.LoadScene(scene);
        return clock.Elapsed.TotalMilliseconds;
    }
}
