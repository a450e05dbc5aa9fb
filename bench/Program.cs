using BenchmarkDotNet.Running;
using CasualQuiz.Bench;

// `loop SCREEN [FRAMES]` steps one screen of ScreenBench in a plain loop (for a profiler to attach
// to, or a quick figure); `load SCENE...` times building scenes, cold then warm; anything else goes
// to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "loop") return ScreenLoop.Run(args[1..]);
if (args.Length > 0 && args[0] == "load") return SceneLoad.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
