namespace CasualQuiz.Platform;

/// <summary>An event waiting in the queue for delivery on the main thread.</summary>
internal sealed record AdEvent(Ad Ad, AdEventType Type, EventArgs Args, int Ticket, HouseAd? Creative);
