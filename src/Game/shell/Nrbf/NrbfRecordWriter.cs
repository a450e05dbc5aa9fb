using System.Text;

namespace CasualQuiz.Game;

/// <summary>One member of a class record: its name and its value, an <see cref="int"/> or a <see cref="bool"/>.</summary>
internal readonly record struct NrbfMember(string Name, object Value);

/// <summary>
/// Writes .NET Remoting Binary Format (MS-NRBF) records. It knows just what a single object with
/// primitive members needs: the stream header, a library record, one class record carrying its
/// member names and types, the member values, and the message end. All numbers are little-endian
/// and strings are UTF-8 with a 7-bit-encoded length prefix, which is what <see cref="BinaryWriter"/> writes.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;

    private const byte BinaryTypePrimitive = 0;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    private readonly BinaryWriter _writer;

    public NrbfRecordWriter(Stream output)
    {
        _writer = new BinaryWriter(output, new UTF8Encoding(false, true), leaveOpen: true);
    }

    /// <summary>
    /// Writes a whole message holding one object of class <paramref name="className"/> from library
    /// <paramref name="libraryName"/>: the object gets id 1 and the library id 2, as the framework's own
    /// formatter numbers them.
    /// </summary>
    public static void WriteSingleObject(Stream output, string className, string libraryName, IReadOnlyList<NrbfMember> members)
    {
        const int objectId = 1, libraryId = 2;
        using var writer = new NrbfRecordWriter(output);
        writer.WriteHeader(objectId);
        writer.WriteLibrary(libraryId, libraryName);
        writer.WriteClassWithMembersAndTypes(objectId, className, libraryId, members);
        writer.WriteMessageEnd();
    }

    public void WriteHeader(int rootId)
    {
        _writer.Write(SerializedStreamHeader);
        _writer.Write(rootId);
        _writer.Write(-1); // header id: no headers follow
        _writer.Write(1);  // major version
        _writer.Write(0);  // minor version
    }

    public void WriteLibrary(int libraryId, string libraryName)
    {
        _writer.Write(BinaryLibrary);
        _writer.Write(libraryId);
        _writer.Write(libraryName);
    }

    /// <summary>Writes the class record and the values of its members, in the order given.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string className, int libraryId, IReadOnlyList<NrbfMember> members)
    {
        var types = members.Select(PrimitiveTypeOf).ToArray();

        _writer.Write(ClassWithMembersAndTypes);
        _writer.Write(objectId);
        _writer.Write(className);
        _writer.Write(members.Count);
        foreach (var member in members) _writer.Write(member.Name);
        foreach (var _ in members) _writer.Write(BinaryTypePrimitive);
        foreach (var type in types) _writer.Write(type);
        _writer.Write(libraryId);
        foreach (var member in members) WriteValue(member.Value);
    }

    public void WriteMessageEnd() => _writer.Write(MessageEnd);

    public void Dispose() => _writer.Dispose();

    private static byte PrimitiveTypeOf(NrbfMember member) => member.Value switch
    {
        bool => PrimitiveBoolean,
        int => PrimitiveInt32,
        _ => throw new ArgumentException($"Member '{member.Name}' holds a {member.Value?.GetType().Name ?? "null"}; only Int32 and Boolean members are written."),
    };

    private void WriteValue(object value)
    {
        if (value is bool flag) _writer.Write(flag);
        else _writer.Write((int)value);
    }
}
