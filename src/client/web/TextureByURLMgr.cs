namespace Zarn.Client.Web;

/// <summary>A picture by its address; null when its download failed.</summary>
public record TextureByURL(string URL, Texture? Texture);

/// <summary>Delivers pictures by address, downloading each once. A failure is remembered too.</summary>
public class TextureByURLMgr : PersistentComponentSingleton<TextureByURLMgr>
{
    private readonly List<TextureByURL> _listProfileImage = [];

    public void LoadTexture(string url, Action<Texture?>? deleObj) =>
        StartRoutine(loadTextureFromCacheOrDownload(url, deleObj));

    public TextureByURL addTextureByURL(string url, Texture? tex)
    {
        _listProfileImage.Add(new(url, tex));
        return _listProfileImage[^1];
    }

    private IEnumerator loadTextureFromCacheOrDownload(string url, Action<Texture?>? deleObj)
    {
        if (_listProfileImage.Find(entry => entry.URL == url) is not { } picture)
        {
            var download = new HttpExchange(url);
            yield return download;
            picture = addTextureByURL(url, download.Error == null ? Texture.TryFromImage(download.Bytes) : null);
        }
        deleObj?.Invoke(picture.Texture);
    }
}
