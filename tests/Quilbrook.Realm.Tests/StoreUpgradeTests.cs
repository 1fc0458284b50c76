/*
 * Writes a database with the first version's tables by plain SQL, opens it with Store and lets a
 * GameServer answer a heartbeat from it. The heartbeat repeats the request id saved in the file,
 * so the saved reply must come back, and the account must have gained a row in listings. The
 * content is loaded before the test and closed after it.
 */
using Microsoft.Data.Sqlite;
using Quilbrook.Realm;
using Tavro;
using WebPacket;

namespace Quilbrook.Tests.Realm;

/// <summary>A realm's file as the first version of the game wrote it, opened by this one.</summary>
public class StoreUpgradeTests : EngineTest
{
    /// <summary>
    /// Its hash is stored as the account's session and the key itself is sent in the heartbeat, so
    /// both must come from this one constant.
    /// </summary>
    private const string Key = "1:a session key";

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-upgrade");

    public StoreUpgradeTests()
    {
        Checkout.MountContent();
        RealmContent.LoadTables();
    }

    public override void Dispose()
    {
        // A pooled connection can keep the file open after it is disposed, and Windows would then
        // refuse to delete the folder.
        SqliteConnection.ClearAllPools();
        profile.Delete(recursive: true);
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    [Fact]
    public void AnOldFileKeepsItsLatestAnswerAndGetsTheListsOfItsAccounts()
    {
        var path = Path.Combine(profile.FullName, "realm.db");
        WriteFirstVersion(path);
        using var store = new Store(path);
        var game = new GameServer(store, new RealmOptions { Seed = 1 });

        var beat = new HeartBeat { SendPacket = { session_key = Key, cookie = MConfig.ClientCookie } };
        // The id and the packet's name match LastId and LastCall in the saved record, which makes
        // this a repeat of the latest request.
        var again = (HeartBeat.Response)game.Answer(Gateway.MainZone, beat.PacketName, beat.BuildPacket(), "the latest");
        // This time stands only in the saved LastReply; a newly made answer would carry another.
        Assert.Equal(new DateTime(2024, 5, 1), again.server_time);
        // The old tables include no listings, so this row can only have been made since the file
        // was opened.
        Assert.Contains("named", store.Column<string>($"SELECT list FROM listings WHERE owner = 1"));
    }

    /// <summary>One named account, signed in, whose latest request was a heartbeat.</summary>
    private static void WriteFirstVersion(string path)
    {
        // Without pooling the file is let go as soon as this connection is disposed, before Store
        // opens it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // With three dollar signs only triple braces insert a value, so the JSON's single and
        // double braces stay as they are. The user_version at the end marks the file as version 1.
        command.CommandText = $$$"""
            CREATE TABLE hub_users (
                id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password_hash TEXT NOT NULL, token_hash TEXT);
            CREATE TABLE accounts (
                seq INTEGER PRIMARY KEY AUTOINCREMENT, zone TEXT NOT NULL, social_id TEXT NOT NULL, nickname TEXT UNIQUE COLLATE NOCASE,
                session_hash TEXT, login_order INTEGER NOT NULL DEFAULT 0, UNIQUE (zone, social_id));
            CREATE TABLE records (owner INTEGER NOT NULL, kind TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (owner, kind));
            INSERT INTO accounts VALUES (1, '{{{Gateway.MainZone}}}', 'guest', 'Wren', '{{{Secrets.HashToken(Key)}}}', 1);
            INSERT INTO records VALUES (1, 'Requests', '{"LastId":"the latest","LastCall":"HeartBeat","LastReply":"{\"server_time\":\"2024-05-01T00:00:00\"}","Handled":{"HeartBeat":1}}');
            PRAGMA user_version = 1;
            """;
        command.ExecuteNonQuery();
    }
}
