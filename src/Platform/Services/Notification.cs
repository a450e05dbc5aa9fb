namespace CasualQuiz.Platform;

/// <summary>A message of the notification centre: who posted it, its name and its optional data.</summary>
public class Notification
{
    public Component sender;
    public string name;
    public object? data;

    public Notification(Component sender, string name)
        : this(sender, name, null)
    {
    }

    public Notification(Component sender, string name, object? data)
    {
        this.sender = sender;
        this.name = name;
        this.data = data;
    }

    public override string ToString() => $"{name} from {(sender is null ? "nobody" : sender.name)}{(data is null ? "" : " with " + data)}";
}
