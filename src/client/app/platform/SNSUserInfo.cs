/*
 * Turns one entry of a friends page into a typed record. OnFriendsPage builds one for each entry
 * and uses Quorbsn, not record equality, to skip friends that are already saved.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Platform;

/// <summary>A friend on a social network, as the account SDK lists them.</summary>
public record SNSUserInfo(long Quorbsn, string PictureURL)
{
    public string MemID = "";
    public LOGIN_TYPE MemType;
    public string Name = "";
    public string FirstName = "";
    public string LastName = "";
    /// <summary>
    /// True when the entry's gender number is 0, false for any other number.
    /// </summary>
    public bool Gender;
    public int AgerangeMax;
    public int AgerangeMin;
    public string BirthDay = "";
    public string SubID = "";

    /// <summary>
    /// The serial arrives as text and is read as a number, because it is the key by which friends
    /// are told apart.
    /// </summary>
    public static SNSUserInfo From(JToken friend) =>
        new(NumberText.Read(friend.Text("quorbsn")), friend.Text("pictureUrl"))
        {
            MemID = friend.Text("memID"),
            MemType = Util.ParseEnum<LOGIN_TYPE>(friend.Text("memType")),
            Name = friend.Text("name"),
            FirstName = friend.Text("firstName"),
            LastName = friend.Text("lastName"),
            Gender = friend.Number("gender") == 0,
            AgerangeMax = friend.Number("age_range_max"),
            AgerangeMin = friend.Number("age_range_min"),
            BirthDay = friend.Text("birthDay"),
            SubID = friend.Text("subID"),
        };
}
