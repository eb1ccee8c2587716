using System.Globalization;

namespace Zarn.Client.Ui.Records;

/// <summary>A row that carries a date label, which shows a Unix time in the device's own time zone.</summary>
public abstract class U_Date_Item : Piece
{
    protected Label txt_time = null!;

    /// <summary>The Unix time, in seconds, that the label last showed.</summary>
    public long tick { get; private set; }

    /// <summary>Shows a Unix time given as decimal text; a text that is no such number empties the label.</summary>
    public U_Date_Item SetTime(string unix_time)
    {
        if (!long.TryParse(unix_time, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var time))
        {
            txt_time.Text = "";
            return this;
        }
        // The device's own offset, without the server's correction of the clock.
        var offset = Clock.Wall.LocalTimeZone.GetUtcOffset(Clock.Wall.GetUtcNow());
        tick = time;
        txt_time.Text = (TimeManager.getUnixDateTime(tick) + offset).ToString(
            "yyyy/MM/dd H:mm:ss",
            CultureInfo.InvariantCulture
        );
        return this;
    }

    /// <summary>Shows nothing: a time reaches the label only as text.</summary>
    public U_Date_Item SetTime(long unix_time) => this;
}
