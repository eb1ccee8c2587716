using Microsoft.Data.Sqlite;
using Zarn.Server.Store;

namespace Zarn.Journeys.Mail;

/// <summary>The mailbox as a player works it, and the server's own letters that a journey needs.</summary>
public static class MailSteps
{
    public static U_Letter Mailbox => U_Letter.instance;

    public static IReadOnlyList<U_Letter_Item> Letters(U_Letter.TAB_LETTER tab) =>
        [.. Mailbox.Rows(tab).Where(row => !row.Entity.IsDestroyed)];

    /// <summary>Sends a letter from the game to an account, as the server's own areas do.</summary>
    internal static void Post(this Journey journey, int account, Reward reward)
    {
        using var books = new SqliteConnection(
            $"Data Source={Path.Combine(journey.Folder, "server", "server.db")};Pooling=False"
        );
        books.Open();
        using var transaction = books.BeginTransaction();
        new Transaction(transaction).Mailbox.SendReward(account, "LETTER_ACHIEVE", [], reward, DateTimeOffset.UtcNow);
        transaction.Commit();
    }

    extension(Game game)
    {
        /// <summary>Opens the mailbox from the top bar, or opens it again, and waits for its letters.</summary>
        public void OpenMail()
        {
            if (U_Letter.isActive())
                game.Click("U_Letter/btn_close");
            game.Until(() => !U_Letter.isActive());
            game.Click("U_Top/letter");
            game.Until(() => U_Letter.isActive() && !HttpManager.instance.IsBusy && !U_LoadingBar.isActive());
            game.Frames(2);
        }

        public void MailTab(U_Letter.TAB_LETTER tab)
        {
            game.Click(
                tab switch
                {
                    U_Letter.TAB_LETTER.NORMAL => "U_Letter/toggle_normal",
                    U_Letter.TAB_LETTER.ATTACH => "U_Letter/toggle_attach",
                    _ => "U_Letter/toggle_attach_character",
                }
            );
            game.Until(() => Mailbox.CurrentTab == tab);
        }

        /// <summary>Clicks a button of the letter that matches, and waits until the letter is answered.</summary>
        public void Answer(U_Letter.TAB_LETTER tab, Func<M_LETTER, bool> which, string button)
        {
            var letter = Letters(tab).First(row => which(row.letter)).letter;
            game.Click($"U_Letter/letter_{letter.ID}/{button}");
            game.Until(() => !Letters(tab).Any(row => row.letter.ID == letter.ID) && !HttpManager.instance.IsBusy);
        }
    }
}
