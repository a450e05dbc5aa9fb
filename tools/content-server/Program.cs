/*
 * Settles the port and the assets folder first, then builds a web host with two static file
 * mappings and a plain index at the root. It exits with code 1 if no usable folder is found;
 * otherwise app.Run blocks until shutdown.
 */
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

// Serves the online question packs (assets/online) and their pictures (assets/Images, under /Images)
// on 127.0.0.1 for the online and hybrid quizzes. Usage: dotnet run --project tools/content-server [-- --port N]
int port = 8765;
string? assets = null;
// Stops one short of the end so that args[i + 1] exists; an option given last without a value is
// ignored.
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out int p) && p is > 0 and < 65536) port = p;
    if (args[i] == "--assets") assets = Path.GetFullPath(args[i + 1]);
}
// An explicit --assets wins; otherwise the search climbs from the program's own folder, then from
// the current directory.
assets ??= FindAssets(AppContext.BaseDirectory) ?? FindAssets(Environment.CurrentDirectory);
if (assets == null || !Directory.Exists(Path.Combine(assets, "online")))
{
    Console.Error.WriteLine("The assets folder with online/ was not found; give it with --assets DIR.");
    return 1;
}

var builder = WebApplication.CreateSlimBuilder();
builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
var app = builder.Build();
var types = new FileExtensionContentTypeProvider();
app.UseStaticFiles(new StaticFileOptions { FileProvider = new PhysicalFileProvider(Path.Combine(assets, "online")), ContentTypeProvider = types });
app.UseStaticFiles(new StaticFileOptions { FileProvider = new PhysicalFileProvider(Path.Combine(assets, "Images")), RequestPath = "/Images", ContentTypeProvider = types });
app.MapGet("/", () => Results.Text("Casual Quiz content: /trivia/server_mix.xml, /truefalse/server_facts.xml, /points/server_points.xml\n"));
Console.WriteLine($"Serving {assets}/online and {assets}/Images on http://127.0.0.1:{port}/ (Ctrl+C stops)");
app.Run();
return 0;

static string? FindAssets(string start)
{
    // Climbs to the drive root, accepting the first folder that holds both the solution file and
    // assets.
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CasualQuiz.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
            return Path.Combine(dir.FullName, "assets");
    return null;
}
