using System.Text;

namespace Zarn.Client.Ui.Developer;

/// <summary>The memory test panel: "login" writes a small record into the shared buffer and reads it back.</summary>
public sealed class MemoryGUISample : TestButtonPanel<MemoryGUISample>
{
    public const int RecordLength = 44;
    public const int ClanOffset = 24;
    public const byte Marker = 90;
    public const string TestName = "\"ID\":테스트";
    public const string TestClan = "시험클랜";

    /// <summary>Writes the record: the marker, the name, and the clan at its place; then reads every byte back.</summary>
    protected override void OnLogin()
    {
        var writer = MyBuffer.SetWriter(RecordLength);
        writer.Write(Marker);
        writer.Write(TestName);
        MyBuffer.Seek(ClanOffset, SeekOrigin.Begin);
        writer.Write(TestClan);
        writer.Flush();

        var read = new StringBuilder();
        var memory = MyBuffer.Memory();
        memory.Position = 0;
        for (var next = memory.ReadByte(); next >= 0; next = memory.ReadByte())
            read.Append((char)next);
    }
}
