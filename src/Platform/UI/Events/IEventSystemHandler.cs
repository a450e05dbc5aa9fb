namespace CasualQuiz.Platform;

/// <summary>Marks components that receive pointer events from the event system.</summary>
public interface IEventSystemHandler { }
