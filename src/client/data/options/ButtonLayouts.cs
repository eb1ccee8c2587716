namespace Zarn.Client.Data.Options;

/// <summary>The battle buttons' default layouts, in the units of a 16:9 picture.</summary>
public static class ButtonLayouts
{
    /// <summary>The editor's own buttons, as it builds them, which make the base layout.</summary>
    private static readonly BTN[] BaseLayout =
    [
        new("btn_shot", new(476, -150), new(112, 112)),
        new("w1", new(232, -304), new(168, 64)),
        new("w2", new(392, -304), new(136, 64)),
        new("w3", new(508, -304), new(80, 64)),
        new("throw", new(586, -304), new(60, 64)),
        new("updown", new(588, -222), new(56, 56)),
        new("jump", new(588, -150), new(56, 56)),
        new("reload", new(588, -78), new(56, 56)),
        new("run", new(-588, -206), new(56, 56)),
    ];

    /// <summary>Larger buttons within reach of the thumbs.</summary>
    private static readonly BTN[] ThumbLayout =
    [
        new("btn_shot", new(444, -125), new(146, 146)),
        new("w1", new(315, 313), new(142, 80)),
        new("w2", new(445, 313), new(116, 80)),
        new("w3", new(562, 313), new(116, 80)),
        new("throw", new(239, -292), new(91, 91)),
        new("updown", new(547, -287), new(91, 91)),
        new("jump", new(394, -290), new(91, 91)),
        new("run", new(-509, 3), new(120, 120)),
        new("reload", new(549, 23), new(91, 91)),
    ];

    /// <summary>A copy of the base layout.</summary>
    public static List<BTN> Base() => [.. BaseLayout.Select(Copy)];

    /// <summary>One layout for each preset: the thumbs' one for the second to the fourth default, else the base one.</summary>
    public static List<List<BTN>> Defaults() =>
        [
            .. Enum.GetValues<M_OPTION.CTRL_PRESET>()
                .SkipLast(1)
                .Select(preset => preset is > M_OPTION.CTRL_PRESET.DEFAULT1 and < M_OPTION.CTRL_PRESET.CUSTOM1)
                .Select(isForThumbs => (List<BTN>)[.. (isForThumbs ? ThumbLayout : BaseLayout).Select(Copy)]),
        ];

    private static BTN Copy(BTN btn) => new(btn._name, btn._pos, btn._size);
}
