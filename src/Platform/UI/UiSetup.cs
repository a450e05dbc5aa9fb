/*
 * Registers, as the assembly's module loads, a callback that prepares a host for running without a
 * window or sound device.
 */
using System.Runtime.CompilerServices;

namespace CasualQuiz.Platform;

/// <summary>Gives every headless host its UI and audio systems, a reference-size screen and silent sound.</summary>
internal static class UiSetup
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => HostSetup.Add(static host =>
    {
        // These statics are shared by the whole process, so they are reset before the systems are
        // installed into the new host's world.
        Screen.Reset();
        AudioListener.Reset();
        Font.Default = new Font("Default", null);
        TextMetrics.Measurer = new ApproximateTextMeasurer();
        FrameCapture.Source = new HeadlessFrameSource();
        AudioSystem.Backend = new SilentAudioBackend();
        RenderTexture.active = null;
        DrawList.Enabled = false;
        Resources.ClearCache();
        UiSystem.Install(host.World);
        AudioSystem.Install(host.World);
    });
}
