using System.Globalization;
using System.Runtime.InteropServices;

namespace Zarn.Toolkit.Text;

/// <summary>
/// Where a line may end, by the Unicode line-breaking rules: after spaces, between Chinese characters but not before
/// their closing punctuation, and between the words of Thai, which has no spaces and needs a dictionary. The rules
/// come from the system's Unicode library, which the runtime itself uses; without it lines break at spaces and
/// around Chinese characters.
/// </summary>
internal static class LineBreaks
{
    private const int Done = -1;

    private static readonly Library? Icu = Library.Find();

    /// <summary>Fills the offsets at which a new line may start, in ascending order, the end of the text included.</summary>
    public static void Find(string text, string language, List<int> breaks)
    {
        breaks.Clear();
        if (text.Length == 0)
            return;
        if (Icu is null || !Icu.Find(text, language, breaks))
            Simple(text, breaks);
    }

    private static void Simple(string text, List<int> breaks)
    {
        for (var i = 1; i < text.Length; i++)
            if (
                text[i - 1] == ' ' && text[i] != ' '
                || IsIdeograph(text[i - 1])
                || IsIdeograph(text[i]) && text[i - 1] != ' '
            )
                breaks.Add(i);
        breaks.Add(text.Length);
    }

    private static bool IsIdeograph(char c) =>
        c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF'
        && CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter;

    private sealed class Library
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate nint Open(
            int type,
            [MarshalAs(UnmanagedType.LPStr)] string locale,
            nint text,
            int length,
            ref int status
        );

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate int Step(nint iterator);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Close(nint iterator);

        private const int LineIterator = 2;

        private readonly Open open;
        private readonly Step first,
            next;
        private readonly Close close;

        private Library(nint handle, string suffix)
        {
            open = Export<Open>(handle, "ubrk_open" + suffix);
            first = Export<Step>(handle, "ubrk_first" + suffix);
            next = Export<Step>(handle, "ubrk_next" + suffix);
            close = Export<Close>(handle, "ubrk_close" + suffix);
        }

        /// <summary>The library names its functions after its version, which the file name gives.</summary>
        public static Library? Find()
        {
            for (var version = 90; version >= 50; version--)
                if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var handle))
                    return Attempt(handle, $"_{version}");
            return NativeLibrary.TryLoad("icu", out var windows) ? Attempt(windows, "") : null;
        }

        private static Library? Attempt(nint handle, string suffix)
        {
            try
            {
                return new Library(handle, suffix);
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }

        private static T Export<T>(nint handle, string name)
            where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(handle, name));

        public bool Find(string text, string language, List<int> breaks)
        {
            var pinned = GCHandle.Alloc(text, GCHandleType.Pinned);
            try
            {
                var status = 0;
                var iterator = open(LineIterator, language, pinned.AddrOfPinnedObject(), text.Length, ref status);
                if (status > 0 || iterator == 0)
                    return false;
                first(iterator);
                for (var at = next(iterator); at != Done; at = next(iterator))
                    breaks.Add(at);
                close(iterator);
                return breaks.Count > 0;
            }
            finally
            {
                pinned.Free();
            }
        }
    }
}
