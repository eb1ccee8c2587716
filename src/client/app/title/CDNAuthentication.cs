using System.Globalization;

namespace Zarn.Client.App.Title;

/// <summary>The version file: five lines of a label, a blank and a version code.</summary>
public class CDNAuthentication
{
    private readonly Dictionary<int, string> dicAuth = [];

    /// <summary>False for a file that has its five lines, but no number on one of the two that matter.</summary>
    public bool IsReadable =>
        TryVersion(TYPE_CDN_AUTH.AOS_FORCE_UPDAGE, out _) && TryVersion(TYPE_CDN_AUTH.AOS_CUR_VERSION, out _);

    public void ParsingURL(string text)
    {
        dicAuth.Clear();
        foreach (var (number, line) in text.Split('\n').Index())
            if (line.Split(' ') is [_, var value, ..])
                dicAuth[number] = value;
    }

    /// <summary>-1 when the file is too short or the line cannot be read.</summary>
    public int GetVersion(TYPE_CDN_AUTH line) => TryVersion(line, out int version) ? version : -1;

    public bool IsForceUpdateVersion() => GetVersion(TYPE_CDN_AUTH.AOS_FORCE_UPDAGE) >= AndroidUtils.bundleVersion;

    /// <summary>A build newer than the live one is under review.</summary>
    public bool IsAosTestVersion() => GetVersion(TYPE_CDN_AUTH.AOS_CUR_VERSION) < AndroidUtils.bundleVersion;

    private bool TryVersion(TYPE_CDN_AUTH line, out int version)
    {
        version = -1;
        return dicAuth.Count < (int)TYPE_CDN_AUTH.END
            || int.TryParse(dicAuth.GetValueOrDefault((int)line), CultureInfo.InvariantCulture, out version);
    }
}
