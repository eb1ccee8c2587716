namespace Zarn.Server.Store;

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
    ];
}
