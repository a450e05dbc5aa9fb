namespace CasualQuiz.Platform;

/// <summary>
/// One load handed to the ad network. The network answers it once, with <see cref="Succeed"/> or
/// <see cref="Fail"/>, from any thread; an answer to a load that a newer one has replaced is ignored.
/// </summary>
public sealed class AdLoad
{
    private int _answered;

    internal AdLoad(Ad ad, AdRequest request, int ticket)
    {
        Ad = ad;
        Request = request;
        Ticket = ticket;
    }

    public Ad Ad { get; }

    public AdRequest Request { get; }

    internal int Ticket { get; }

    public bool IsAnswered => Volatile.Read(ref _answered) != 0;

    public void Succeed(HouseAd? creative)
    {
        if (Interlocked.Exchange(ref _answered, 1) == 0) Ad.ReportLoad(Ticket, creative);
    }

    public void Fail(string message)
    {
        if (Interlocked.Exchange(ref _answered, 1) == 0) Ad.ReportLoadFailed(Ticket, message);
    }
}
