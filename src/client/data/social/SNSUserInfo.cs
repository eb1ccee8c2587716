namespace Zarn.Client.Data.Social;

/// <summary>A friend on a social network, as the account SDK lists them.</summary>
public record SNSUserInfo(long Quorbsn, string PictureURL)
{
    public string MemID = "";
    public LOGIN_TYPE MemType;
    public string Name = "";
    public string FirstName = "";
    public string LastName = "";
    public bool Gender;
    public int AgerangeMax;
    public int AgerangeMin;
    public string BirthDay = "";
    public string SubID = "";
}
