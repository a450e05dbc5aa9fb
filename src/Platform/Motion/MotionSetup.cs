using System.Runtime.CompilerServices;

namespace CasualQuiz.Platform;

/// <summary>Gives every headless host its tween system from the first frame (other worlds get it on first use).</summary>
internal static class MotionSetup
{
    // The engine library registers its own host setup as it loads; nothing else has to remember to.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => HostSetup.Add(static host => TweenSystem.Install(host.World));
}
