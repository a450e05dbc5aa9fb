#if PREFS_PROBE
using CasualQuiz.Platform;

// Commands (the store file is the first argument after the command):
//   set <db> <key> <int>   stores the value and exits
//   get <db> <key>         prints the stored int, or "missing"
//   count <db> <key>       stores 1, 2, 3, ... without end, printing each number once SetInt returned
//   hang <db> <key> <int>  stores the value, prints "stored" and waits to be killed
//   lock <folder>          takes the data folder's lock, prints "locked" (or "busy") and waits to be killed
var command = args[0];
if (command == "lock")
{
    Debug.Configure(null, console: false);
    try
    {
        using var held = DataFolderLock.Acquire(args[1]);
        Console.WriteLine(held.Held ? "locked" : "unguarded");
        Thread.Sleep(Timeout.Infinite);
    }
    catch (DataFolderBusyException) { Console.WriteLine("busy"); }
    return;
}
var db = args[1];
var key = args[2];
Application.persistentDataPath = Path.GetDirectoryName(Path.GetFullPath(db))!;
Debug.Configure(null, console: false);
using var store = new SqlitePrefsStore(db);
PlayerPrefs.Use(store);
switch (command)
{
    case "set":
        PlayerPrefs.SetInt(key, int.Parse(args[3]));
        break;
    case "get":
        Console.WriteLine(PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key).ToString() : "missing");
        break;
    case "count":
        for (var i = 1; ; i++)
        {
            PlayerPrefs.SetInt(key, i);
            Console.WriteLine(i);
        }
    case "hang":
        PlayerPrefs.SetInt(key, int.Parse(args[3]));
        Console.WriteLine("stored");
        Thread.Sleep(Timeout.Infinite);
        break;
}
#endif
