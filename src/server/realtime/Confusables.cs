using System.Globalization;
using System.Text;
using ICU4N;
using ICU4N.Globalization;
using ICU4N.Impl;

namespace Zarn.Server.Realtime;

/// <summary>
/// What Unicode's data says of how characters look: which take no room, which pass for others (the confusables of
/// its security mechanisms, as ICU ships them), and which mixes of scripts in one name are safe.
/// </summary>
internal static class Confusables
{
    private const int DataFormat = 0x43667520; // "Cfu "

    private static readonly Lazy<Dictionary<int, string>> Prototypes = new(ReadPrototypes);

    /// <summary>
    /// Control characters, the default-ignorable code points and format characters (zero widths, joiners,
    /// direction marks, variation selectors, tags, fillers), and the line and paragraph separators: none is seen.
    /// </summary>
    public static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
        || UChar.HasBinaryProperty(rune.Value, UProperty.Default_Ignorable_Code_Point);

    /// <summary>
    /// Spaces of every kind and the characters that draw an empty cell: a braille blank and the Hangul fillers.
    /// </summary>
    public static bool IsBlank(Rune rune) =>
        Rune.IsWhiteSpace(rune) || rune.Value is 0x2800 or 0x115F or 0x1160 or 0x3164 or 0xFFA0;

    /// <summary>
    /// What stands between the letters of a word without being one: blanks, punctuation and symbols. Marks over a
    /// letter are not, nor are the characters that cannot be seen, which are dropped anyway.
    /// </summary>
    public static bool IsSeparator(Rune rune) =>
        IsBlank(rune)
        || Rune.IsPunctuation(rune)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.MathSymbol
                or UnicodeCategory.CurrencySymbol
                or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.OtherSymbol;

    /// <summary>
    /// The character as a reader takes it, in lower case, with case folded first: "I" becomes "i". Marks are dropped,
    /// compatibility forms decomposed and each look-alike written as its prototype.
    /// </summary>
    public static string LowerFirst(Rune rune) => Lower(Skeleton(Lower(rune.ToString())));

    /// <summary>
    /// The same with the look-alikes folded first, then case, then the look-alikes again: "I" passes for "l" here.
    /// </summary>
    public static string ShapeFirst(Rune rune) => Lower(Skeleton(Lower(Skeleton(rune.ToString()))));

    /// <summary>Whether the characters of a name come from scripts that may stand together in one name.</summary>
    /// <remarks>
    /// One script always may; so may Latin with Han and the Japanese kana, with Han and Bopomofo, with Han and
    /// Hangul, or with any one other script in general use but Cyrillic and Greek, whose letters pass for Latin ones.
    /// Digits and signs belong to every script.
    /// </remarks>
    public static bool HasSafeScripts(string name)
    {
        var sets = new List<HashSet<int>>();
        foreach (var rune in name.EnumerateRunes())
        {
            var scripts = new HashSet<int>();
            var extensions = new System.Collections.BitArray(UChar.GetIntPropertyMaxValue(UProperty.Script) + 1);
            UScript.GetScriptExtensions(rune.Value, extensions);
            for (var script = 0; script < extensions.Length; script++)
                if (extensions[script])
                    scripts.Add(script);
            if (!scripts.Contains(UScript.Common) && !scripts.Contains(UScript.Inherited))
                sets.Add(scripts);
        }
        if (sets.Count == 0)
            return true;

        bool Covers(params int[] allowed) => sets.All(scripts => allowed.Any(scripts.Contains));
        var seen = sets.SelectMany(scripts => scripts).Distinct().ToList();
        return seen.Any(script => Covers(script))
            || Covers(UScript.Latin, UScript.Han, UScript.Hiragana, UScript.Katakana)
            || Covers(UScript.Latin, UScript.Han, UScript.Bopomofo)
            || Covers(UScript.Latin, UScript.Han, UScript.Hangul)
            || seen.Any(script =>
                script is not (UScript.Cyrillic or UScript.Greek)
                && UScript.GetUsage(script) == ScriptUsage.Recommended
                && Covers(UScript.Latin, script)
            );
    }

    /// <summary>
    /// The Latin that a name passes for when it is written wholly in one script other than Latin and every letter of
    /// it passes for a Latin one (a whole-script look-alike, such as Cherokee letters that spell a Latin name), or
    /// null when it does not. Digits, signs and marks stay as they are.
    /// </summary>
    public static string? AsLatin(string name)
    {
        int? script = null;
        var latin = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            var of = UScript.GetScript(rune.Value);
            if (of is UScript.Common or UScript.Inherited)
            {
                latin.Append(rune.ToString());
                continue;
            }
            if (of == UScript.Latin || (script is { } seen && seen != of) || LatinLookAlike(rune) is not { } letter)
                return null;
            script = of;
            latin.Append(letter);
        }
        return script == null ? null : latin.ToString();
    }

    /// <summary>The Latin letters that the character passes for, or null when it passes for none.</summary>
    private static string? LatinLookAlike(Rune rune)
    {
        if (
            !WholeScriptLookAlikes.TryGetValue(rune.Value, out var prototype)
            && !Prototypes.Value.TryGetValue(rune.Value, out prototype)
        )
            return null;
        var written = new StringBuilder();
        foreach (var part in prototype.EnumerateRunes())
        {
            var capital = Capital(part);
            if (!capital.All(char.IsAsciiLetterOrDigit))
                return null;
            written.Append(capital);
        }
        return written.ToString();
    }

    /// <summary>Letters that pass for Latin ones in the fonts that players use, where Unicode's data gives none.</summary>
    private static readonly Dictionary<int, string> WholeScriptLookAlikes = new()
    {
        // Cherokee QUA and its small form, which read as a capital I.
        [0x13C6] = "I",
        [0xAB96] = "I",
    };

    private static string Lower(string text) => text.ToLowerInvariant();

    /// <summary>Decomposed without marks, each character replaced by its prototype, and decomposed again.</summary>
    private static string Skeleton(string text)
    {
        var skeleton = new StringBuilder();
        foreach (var rune in WithoutMarks(text).EnumerateRunes())
            skeleton.Append(Prototypes.Value.TryGetValue(rune.Value, out var prototype) ? prototype : Capital(rune));
        return WithoutMarks(skeleton.ToString());
    }

    private static string WithoutMarks(string text)
    {
        var decomposed = text.Normalize(NormalizationForm.FormKD);
        var kept = new StringBuilder(decomposed.Length);
        foreach (var rune in decomposed.EnumerateRunes())
            if (
                Rune.GetUnicodeCategory(rune)
                is not (
                    UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark
                )
            )
                kept.Append(rune.ToString());
        return kept.ToString();
    }

    /// <summary>
    /// A small capital letter is written as the capital that it draws as, found by its Unicode name: the
    /// confusables leave many of them to themselves.
    /// </summary>
    private static string Capital(Rune rune)
    {
        var name = UChar.GetName(rune.Value);
        const string SmallCapital = " LETTER SMALL CAPITAL ";
        var at = name?.IndexOf(SmallCapital, StringComparison.Ordinal) ?? -1;
        if (name == null || at < 0)
            return rune.ToString();
        var capital = UChar.GetCharFromName($"{name[..at]} CAPITAL LETTER {name[(at + SmallCapital.Length)..]}");
        return capital >= 0 ? char.ConvertFromUtf32(capital) : rune.ToString();
    }

    /// <summary>Reads ICU's compiled confusables: sorted keys, each a code point and a length, and their values.</summary>
    private static Dictionary<int, string> ReadPrototypes()
    {
        var data = ICUBinary.GetRequiredData("confusables.cfu");
        ICUBinary.ReadHeader(data, DataFormat, null);
        var start = data.Position;
        // Magic, version, length, then offset and size of the keys, the values and the strings.
        var header = ICUBinary.GetInt32s(data, 9, 0);
        data.Position = start + header[3];
        var keys = ICUBinary.GetInt32s(data, header[4], 0);
        data.Position = start + header[5];
        var values = ICUBinary.GetChars(data, header[6], 0);
        data.Position = start + header[7];
        var strings = new string(ICUBinary.GetChars(data, header[8], 0));

        var prototypes = new Dictionary<int, string>(keys.Length);
        for (var key = 0; key < keys.Length; key++)
        {
            var length = ((keys[key] >> 24) & 0xFF) + 1;
            // A prototype of one unit is the value itself; a longer one is where it begins among the strings.
            prototypes[keys[key] & 0xFFFFFF] =
                length == 1 ? values[key].ToString() : strings.Substring(values[key], length);
        }
        return prototypes;
    }
}
