/*
 * Holds the database's layout as an ordered list of SQL scripts, where the index of a script is
 * the version it starts from. A new database goes through all of them and an older one only
 * through those from its own version on, so both end with the same tables. The present shape of a
 * table is therefore the sum of its CREATE and every later ALTER: accounts, for instance, gains
 * draws in step 3 and loses it in step 11. Some steps also insert data, such as coupons and gift
 * codes.
 */
namespace Zarn.Server.Store;

/// <summary>
/// The fifteen steps, 0 to 14, lead to version 15. Order matters, since later steps alter or read
/// earlier tables: step 12 starts clan_ids from the highest clan id at that moment, or 0 without
/// clans. Scripts create tables without IF NOT EXISTS, so running one twice fails. A NOT NULL
/// column added to an existing table needs a default for the rows already there. The store's
/// upserts rely on the primary keys declared here, so changing a key changes what counts as a
/// conflict. Names and codes marked NOCASE compare without regard to ASCII case.
/// </summary>
internal static class Schema
{
    /// <summary>Step n takes a database from version n to n + 1. Append new steps; never edit a released one.</summary>
    public static readonly string[] Steps =
    [
        """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY,
                serial INTEGER NOT NULL UNIQUE,
                secret_hash BLOB NOT NULL,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                gold INTEGER NOT NULL DEFAULT 0 CHECK (gold >= 0),
                cash INTEGER NOT NULL DEFAULT 0 CHECK (cash >= 0),
                primary_weapon INTEGER NOT NULL DEFAULT 0,
                second_weapon INTEGER NOT NULL DEFAULT 0,
                knife INTEGER NOT NULL DEFAULT 0,
                character INTEGER NOT NULL DEFAULT 0,
                denies_push INTEGER NOT NULL DEFAULT 0,
                hit_reward_step INTEGER NOT NULL DEFAULT 0,
                hit_jewels INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE statistics (
                account INTEGER NOT NULL REFERENCES accounts,
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (account, name)
            );
            CREATE TABLE weapons (
                uid INTEGER PRIMARY KEY AUTOINCREMENT,
                account INTEGER NOT NULL REFERENCES accounts,
                design INTEGER NOT NULL,
                upgrade INTEGER NOT NULL DEFAULT 0,
                acquired TEXT NOT NULL
            );
            CREATE INDEX weapons_by_account ON weapons (account);
            CREATE TABLE characters (
                account INTEGER NOT NULL REFERENCES accounts,
                design INTEGER NOT NULL,
                upgrade INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (account, design)
            );
            CREATE TABLE boosts (
                account INTEGER NOT NULL REFERENCES accounts,
                design INTEGER NOT NULL,
                PRIMARY KEY (account, design)
            );
            CREATE TABLE missions (
                account INTEGER NOT NULL REFERENCES accounts,
                design INTEGER NOT NULL,
                progress INTEGER NOT NULL,
                PRIMARY KEY (account, design)
            );
            CREATE TABLE matches (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                mode INTEGER NOT NULL
            );
            CREATE TABLE participants (
                match INTEGER NOT NULL REFERENCES matches,
                account INTEGER NOT NULL REFERENCES accounts,
                paid INTEGER NOT NULL DEFAULT 0,
                exp INTEGER NOT NULL DEFAULT 0,
                gold INTEGER NOT NULL DEFAULT 0,
                hit_gold INTEGER NOT NULL DEFAULT 0,
                hit_jewels INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (match, account)
            );
            CREATE TABLE weapon_usage (
                design INTEGER PRIMARY KEY,
                kills INTEGER NOT NULL,
                deaths INTEGER NOT NULL
            );
            CREATE TABLE practice_times (
                account INTEGER NOT NULL REFERENCES accounts,
                weapon_type INTEGER NOT NULL,
                milliseconds INTEGER NOT NULL,
                weapon INTEGER NOT NULL,
                grade INTEGER NOT NULL,
                PRIMARY KEY (account, weapon_type)
            );
            """,
        """
            ALTER TABLE boosts ADD COLUMN count INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE matches ADD COLUMN started INTEGER;
            ALTER TABLE matches ADD COLUMN ended INTEGER;
            """,
        "ALTER TABLE participants ADD COLUMN weapons_reported INTEGER NOT NULL DEFAULT 0;",
        """
            ALTER TABLE accounts ADD COLUMN grenade_until INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN draws INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE purchases (
                account INTEGER NOT NULL REFERENCES accounts,
                product TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (account, product)
            );
            CREATE TABLE free_takes (
                account INTEGER NOT NULL REFERENCES accounts,
                product TEXT NOT NULL,
                day TEXT NOT NULL,
                count INTEGER NOT NULL,
                last TEXT NOT NULL,
                PRIMARY KEY (account, product)
            );
            CREATE TABLE period_buys (
                account INTEGER NOT NULL REFERENCES accounts,
                product TEXT NOT NULL,
                day TEXT NOT NULL,
                PRIMARY KEY (account, product)
            );
            CREATE TABLE coupons (
                code TEXT PRIMARY KEY COLLATE NOCASE,
                gold INTEGER NOT NULL,
                cash INTEGER NOT NULL
            );
            CREATE TABLE coupon_uses (
                account INTEGER NOT NULL REFERENCES accounts,
                code TEXT NOT NULL REFERENCES coupons,
                PRIMARY KEY (account, code)
            );
            INSERT INTO coupons (code, gold, cash) VALUES ('ZARNWELCOM', 2000, 10), ('ZARNFRIEND', 1000, 0);
            """,
        """
            CREATE TABLE clans (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                mark TEXT NOT NULL DEFAULT '0/0/0/0',
                intro TEXT NOT NULL DEFAULT ''
            );
            CREATE TABLE clan_members (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                clan INTEGER NOT NULL REFERENCES clans,
                grade INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX clan_members_by_clan ON clan_members (clan);
            CREATE TABLE population (
                seed INTEGER NOT NULL,
                stand_in_key BLOB NOT NULL
            );
            """,
        """
            ALTER TABLE matches ADD COLUMN stage INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE stage_rewards (
                account INTEGER NOT NULL REFERENCES accounts,
                stage INTEGER NOT NULL,
                day TEXT NOT NULL,
                match INTEGER NOT NULL,
                PRIMARY KEY (account, stage)
            );
            CREATE TABLE gift_codes (
                code TEXT PRIMARY KEY COLLATE NOCASE,
                gold INTEGER NOT NULL,
                cash INTEGER NOT NULL
            );
            CREATE TABLE gift_code_uses (
                account INTEGER NOT NULL REFERENCES accounts,
                code TEXT NOT NULL REFERENCES gift_codes,
                PRIMARY KEY (account, code)
            );
            INSERT INTO gift_codes (code, gold, cash) VALUES ('HELLOSQUAD', 3000, 0), ('BONUSCRATE', 500, 15);
            """,
        """
            CREATE TABLE friends (
                account INTEGER NOT NULL REFERENCES accounts,
                other INTEGER NOT NULL REFERENCES accounts,
                type INTEGER NOT NULL,
                since INTEGER NOT NULL,
                PRIMARY KEY (account, other)
            );
            CREATE TABLE social_settings (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                friend_deny INTEGER NOT NULL DEFAULT 0,
                clan_deny INTEGER NOT NULL DEFAULT 0,
                last_seen INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE clan_invitations (
                clan INTEGER NOT NULL REFERENCES clans,
                account INTEGER NOT NULL REFERENCES accounts,
                inviter INTEGER NOT NULL REFERENCES accounts,
                sent INTEGER NOT NULL,
                PRIMARY KEY (clan, account)
            );
            """,
        """
            CREATE TABLE letters (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                account INTEGER NOT NULL REFERENCES accounts,
                kind INTEGER NOT NULL,
                sender TEXT NOT NULL,
                text_key TEXT NOT NULL,
                text_parameters TEXT NOT NULL,
                reward_kind INTEGER NOT NULL DEFAULT -1,
                reward_items TEXT NOT NULL DEFAULT '',
                invite INTEGER NOT NULL DEFAULT 0,
                sent INTEGER NOT NULL,
                expires INTEGER NOT NULL,
                is_read INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX letters_by_account ON letters (account, expires);
            CREATE TABLE attendance (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                last_day TEXT NOT NULL,
                board_days INTEGER NOT NULL,
                claims INTEGER NOT NULL DEFAULT 0,
                total INTEGER NOT NULL,
                streak INTEGER NOT NULL
            );
            CREATE TABLE achievement_rewards (
                account INTEGER NOT NULL REFERENCES accounts,
                design INTEGER NOT NULL,
                PRIMARY KEY (account, design)
            );
            """,
        """
            ALTER TABLE clans ADD COLUMN nation INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN max_member INTEGER NOT NULL DEFAULT 10;
            ALTER TABLE clans ADD COLUMN notice TEXT NOT NULL DEFAULT '';
            ALTER TABLE clans ADD COLUMN founded INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN points_accum INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN points_week INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN points_prev_week INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN week INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN wins INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN loses INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clans ADD COLUMN draws INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clan_members ADD COLUMN points_accum INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clan_members ADD COLUMN points_week INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clan_members ADD COLUMN week INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE clan_members ADD COLUMN joined INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE clan_posts (
                uid INTEGER PRIMARY KEY AUTOINCREMENT,
                clan INTEGER NOT NULL REFERENCES clans,
                writer INTEGER NOT NULL REFERENCES accounts,
                text TEXT NOT NULL,
                time TEXT NOT NULL
            );
            CREATE INDEX clan_posts_by_clan ON clan_posts (clan, time);
            CREATE TABLE clan_events (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                clan INTEGER NOT NULL REFERENCES clans,
                key TEXT NOT NULL,
                parameters TEXT NOT NULL,
                time TEXT NOT NULL
            );
            CREATE INDEX clan_events_by_clan ON clan_events (clan, time);
            CREATE TABLE clan_applications (
                clan INTEGER NOT NULL REFERENCES clans,
                account INTEGER NOT NULL REFERENCES accounts,
                sent INTEGER NOT NULL,
                PRIMARY KEY (clan, account)
            );
            CREATE TABLE clan_departures (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                clan INTEGER NOT NULL,
                left INTEGER NOT NULL
            );
            CREATE TABLE clan_unique_marks (
                clan INTEGER NOT NULL REFERENCES clans,
                part INTEGER NOT NULL,
                design INTEGER NOT NULL,
                told INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (clan, part, design)
            );
            CREATE TABLE clan_week_rewards (
                account INTEGER NOT NULL REFERENCES accounts,
                week INTEGER NOT NULL,
                PRIMARY KEY (account, week)
            );
            """,
        """
            CREATE TABLE week_statistics (
                account INTEGER NOT NULL REFERENCES accounts,
                week TEXT NOT NULL,
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (account, week, name)
            );
            CREATE TABLE ranking_renewals (
                id INTEGER PRIMARY KEY CHECK (id = 1),
                stamp INTEGER NOT NULL
            );
            CREATE TABLE rankings (
                type INTEGER NOT NULL,
                position INTEGER NOT NULL,
                account INTEGER NOT NULL REFERENCES accounts,
                exp INTEGER NOT NULL,
                kills INTEGER NOT NULL,
                deaths INTEGER NOT NULL,
                wins INTEGER NOT NULL,
                losses INTEGER NOT NULL,
                draws INTEGER NOT NULL,
                PRIMARY KEY (type, position)
            );
            CREATE INDEX rankings_by_account ON rankings (account, type);
            CREATE TABLE solo_hearts (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                day TEXT NOT NULL,
                count INTEGER NOT NULL CHECK (count >= 0)
            );
            CREATE TABLE solo_runs (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                started INTEGER NOT NULL
            );
            CREATE TABLE solo_scores (
                account INTEGER NOT NULL REFERENCES accounts,
                day TEXT NOT NULL,
                week TEXT NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (account, day)
            );
            CREATE INDEX solo_scores_by_week ON solo_scores (week);
            CREATE TABLE solo_claims (
                account INTEGER NOT NULL REFERENCES accounts,
                kind INTEGER NOT NULL,
                period TEXT NOT NULL,
                reward INTEGER NOT NULL,
                PRIMARY KEY (account, kind, period, reward)
            );
            CREATE TABLE level_rewards (
                account INTEGER NOT NULL REFERENCES accounts,
                level INTEGER NOT NULL,
                premium INTEGER NOT NULL,
                received TEXT NOT NULL,
                PRIMARY KEY (account, level, premium)
            );
            """,
        """
            CREATE TABLE day_statistics (
                account INTEGER NOT NULL REFERENCES accounts,
                day TEXT NOT NULL,
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (account, day, name)
            );
            CREATE TABLE day_mission_claims (
                account INTEGER NOT NULL REFERENCES accounts,
                day TEXT NOT NULL,
                mission INTEGER NOT NULL,
                PRIMARY KEY (account, day, mission)
            );
            """,
        """
            ALTER TABLE matches ADD COLUMN opposed INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE participants ADD COLUMN kills INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE weapon_reports (
                match INTEGER NOT NULL REFERENCES matches,
                account INTEGER NOT NULL REFERENCES accounts,
                slot INTEGER NOT NULL,
                design INTEGER NOT NULL,
                kills INTEGER NOT NULL,
                deaths INTEGER NOT NULL,
                PRIMARY KEY (match, account, slot)
            );
            ALTER TABLE accounts DROP COLUMN draws;
            """,
        """
            ALTER TABLE letters ADD COLUMN clan INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE letters ADD COLUMN from_account INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE clan_ids (last INTEGER NOT NULL);
            INSERT INTO clan_ids (last) SELECT coalesce(max(id), 0) FROM clans;
            """,
        """
            CREATE TABLE account_origins (
                account INTEGER PRIMARY KEY REFERENCES accounts,
                address TEXT NOT NULL,
                network TEXT NOT NULL,
                made INTEGER NOT NULL
            );
            CREATE INDEX account_origins_by_address ON account_origins (address, made);
            CREATE INDEX account_origins_by_network ON account_origins (network, made);
            """,
        """
            ALTER TABLE participants ADD COLUMN assists INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE participants ADD COLUMN hit_gauges INTEGER NOT NULL DEFAULT 0;
            """,
    ];
}
