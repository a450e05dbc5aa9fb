using System.Runtime.CompilerServices;

namespace CasualQuiz.Platform;

/// <summary>Gives every headless host a fresh speech recorder, so each test sees only its own calls.</summary>
internal static class SpeechSetup
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => HostSetup.Add(static _ => Speech.Use(new RecordingSpeechService()));
}
