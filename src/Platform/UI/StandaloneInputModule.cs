namespace CasualQuiz.Platform;

/// <summary>Present for scene builders that add it beside the event system; input comes from the host.</summary>
public class StandaloneInputModule : Behaviour { }
