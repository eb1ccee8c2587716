namespace Zarn.Client.Data.Social;

/// <summary>A text that the server sends as a key with parameters, to be shown in the reader's language.</summary>
public class M_FORMAT
{
    public string K = "";
    public string[] P = [];

    public override string ToString()
    {
        string text = K.Length == 0 ? "" : Localization.Get(K);
        try
        {
            return P.Length == 0 ? text : string.Format(text, P);
        }
        catch (FormatException)
        {
            Log.Warning($"M_FORMAT ERROR Parameter error {text}<{P.Length}");
            return "";
        }
    }
}
