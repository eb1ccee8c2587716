using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Sdk;

/// <summary>Reads a friend of a social network as the account SDK writes one.</summary>
internal static class SNSUserInfoJson
{
    extension(SNSUserInfo)
    {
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
}
