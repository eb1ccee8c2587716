namespace Zarn.Client.Web.Brontal;

/// <summary>How envelopes are signed: the text that stands in for the signature, and the format of its bytes.</summary>
public record Data(string HTTP_MD5, string HTTP_HASH_REPLACE);

/// <summary>Holds the studio's signing record and knows the device.</summary>
public class Manager : Singleton<Manager>
{
    private const int LowMemoryMegabytes = 1000;

    public required Data DATA;

    public static string HTTP_MD5 => instance.DATA.HTTP_MD5;
    public static string HTTP_HASH_REPLACE => instance.DATA.HTTP_HASH_REPLACE;

    public static string Udid() => Device.Id;

    public static bool IsLowMemoryDevice() => Device.MemoryMegabytes <= LowMemoryMegabytes;

    protected override void OnCreate() => Entity.IsPersistent = true;
}
