using System.Xml.Linq;

namespace CasualQuiz.Game;

/// <summary>
/// The pictures a pack names. An http or https address goes through the picture cache as it is; any
/// other reference names a picture file beside the document (or in a folder below it), which must
/// be there, be a picture and stay under the size cap. Stored packs keep such pictures under short
/// names of their own ("pictures/1.png"), so their cache names stay short and distinct.
/// </summary>
public static class PackPictures
{
    public const long MaxPictureBytes = 4L * 1024 * 1024;
    public const int MaxPictures = 400;
    public const string Folder = "pictures";

    /// <summary>A local picture: the reference as the document writes it, the file it names, and the name it is stored under.</summary>
    public sealed record Local(string Reference, string SourceFile, string StoredName, byte[] Bytes);

    /// <summary>The local pictures of <paramref name="pack"/>, read and checked; null with the refusal when one is not acceptable.</summary>
    public static List<Local>? Collect(PackDocument pack, string documentFolder, out PackRefusal? refusal)
    {
        refusal = null;
        var pictures = new List<Local>();
        var byReference = new Dictionary<string, Local>(StringComparer.Ordinal);
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(documentFolder));
        foreach (var q in pack.Questions)
        {
            if (!q.HasPicture || IsWebAddress(q.Image) || byReference.ContainsKey(q.Image)) continue;
            if (pictures.Count == MaxPictures)
            {
                refusal = PackRules.At(q, PackFault.TooManyPictures, "Image", $"the pack names more than {MaxPictures} picture files", MaxPictures.ToString());
                return null;
            }
            var picture = Read(q, root, pictures.Count + 1, out refusal);
            if (picture == null) return null;
            pictures.Add(picture);
            byReference[q.Image] = picture;
        }
        return pictures;
    }

    /// <summary>The document with every local reference replaced by the stored name; the text itself when there are none.</summary>
    public static string Rewritten(PackDocument pack, IReadOnlyList<Local> pictures)
    {
        if (pictures.Count == 0) return pack.Text;
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in pictures) names[p.Reference] = p.StoredName;
        using var reader = System.Xml.XmlReader.Create(new StringReader(pack.Text), QuizXmlReader.Settings());
        var document = XDocument.Load(reader);
        foreach (var record in document.Root!.Elements("Questions"))
            foreach (var image in record.Elements("Image"))
                if (names.TryGetValue(image.Value, out var stored)) image.Value = stored;
        // Stored as UTF-8 without a declaration, whatever the original declared.
        return document.ToString();
    }

    public static bool IsWebAddress(string reference) =>
        Uri.TryCreate(reference.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static Local? Read(PackQuestion q, string root, int number, out PackRefusal? refusal)
    {
        refusal = null;
        string reference = q.Image.Trim();
        string? file = Beside(root, reference);
        if (file == null)
        {
            refusal = PackRules.At(q, PackFault.PictureNotAllowed, "Image", $"the picture \"{reference}\" is neither a web address nor a file beside the document", reference);
            return null;
        }
        byte[]? bytes = PackFiles.Read(file, MaxPictureBytes, out var fault, out string detail);
        if (bytes == null)
        {
            var pictureFault = fault switch { PackFault.TooLarge => PackFault.PictureTooLarge, PackFault.Missing => PackFault.PictureMissing, _ => PackFault.PictureUnreadable };
            refusal = PackRules.At(q, pictureFault, "Image", $"the picture \"{reference}\": {detail}", reference);
            return null;
        }
        if (Texture2D.ProbeSize(bytes) is not { } size || size is { width: 8, height: 8 })
        {
            refusal = PackRules.At(q, PackFault.PictureUnreadable, "Image", $"the file \"{reference}\" is not a picture the game can show", reference);
            return null;
        }
        return new Local(q.Image, file, $"{Folder}/{number}{Extension(file)}", bytes);
    }

    /// <summary>The full path of a reference inside <paramref name="root"/>; null for an address of another kind, a rooted path or one that leaves the folder.</summary>
    static string? Beside(string root, string reference)
    {
        if (Path.IsPathRooted(reference) || reference.Contains(':') || reference.Contains('\\')) return null;
        string file = Path.GetFullPath(Path.Combine(root, reference));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    static string Extension(string file)
    {
        string extension = Path.GetExtension(file).ToLowerInvariant();
        return extension.Length is > 1 and <= 5 && extension[1..].All(char.IsAsciiLetterOrDigit) ? extension : "";
    }
}
