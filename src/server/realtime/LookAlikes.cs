namespace Zarn.Server.Realtime;

/// <summary>
/// Letters of other scripts, and dashes, that a reader takes for a Latin letter or a hyphen, with the character they
/// pass for. Compatibility forms (full-width, mathematical, circled) are left to Unicode's normalisation.
/// </summary>
internal static class LookAlikes
{
    // Pairs: the look-alike, then what it passes for.
    private const string Pairs =
        // Cyrillic capitals and small letters
        "АAВBЕEЅSІIЈJКKМMНHОOРPСCТTУYХXҮYӀIԚQԜWЁEЇIӒAӦOԌGԀD"
        + "аaеeѕsіiјjоoрpсcуyхxүyӏlԛqԝwһhԁdёeїiьbкkмmнhтtвbгrпnѵvԍg"
        // Greek capitals and small letters
        + "ΑAΒBΕEΖZΗHΙIΚKΜMΝNΟOΡPΤTΥYΧXϜF"
        + "αaοoρpιiκkνvυuχxτtεeγyωwηnϲcϳj"
        // Armenian
        + "օoսuհhոnզqցgՕOՍU"
        // Cherokee capitals
        + "ᎪAᏴBᏟCᎬEᏀGᎻHᎫJᏦKᏞLᎷMᏢPᏚSᎢTᏙVᏔWᏃZ"
        // Latin letters that only differ in a dot or a stroke
        + "ıiȷjɑaɡgɩiʏyɪiꞁlŀlℓl"
        // Dashes and minus signs
        + "‐-‑-‒-–-—-−-﹣-˗-";

    private static readonly Dictionary<int, char> PassesFor = Build();

    /// <returns>The character that <paramref name="rune"/> passes for, or null when it stands for itself.</returns>
    public static char? Of(System.Text.Rune rune) => PassesFor.TryGetValue(rune.Value, out var latin) ? latin : null;

    private static Dictionary<int, char> Build()
    {
        var table = new Dictionary<int, char>();
        for (var pair = 0; pair + 1 < Pairs.Length; pair += 2)
            table[Pairs[pair]] = Pairs[pair + 1];
        return table;
    }
}
