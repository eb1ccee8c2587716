namespace Zarn.Client.Web;

public delegate void cbHttpResDelegate(string name, byte[]? data, bool isError);

public partial class HttpManager
{
    private HttpExchange? wwwRes;

    /// <summary>The download that <see cref="RequestDownload"/> is waiting for.</summary>
    public HttpExchange? GetWWWRes() => wwwRes;

    /// <summary>Fetches the bytes at an address. A download that succeeds with none calls nothing.</summary>
    public void RequestDownload(string url, string protocol, cbHttpResDelegate? cbHttp) =>
        StartRoutine(DownloadHttp(url, protocol, cbHttp));

    /// <summary>Fetches the bytes at an address, and calls back with the body even of a failure.</summary>
    public void BDownloadHttp(string url, string file, cbHttpResDelegate? cbHttp) =>
        StartRoutine(OnRequesDataFinished(new HttpExchange(url), file, cbHttp));

    // A routine of its own, so that a slow download never holds up the replies of the web API.
    private static IEnumerator OnRequesDataFinished(HttpExchange download, string file, cbHttpResDelegate? cbHttp)
    {
        yield return download;
        cbHttp?.Invoke(file, download.Bytes, download.Error != null);
    }

    private IEnumerator DownloadHttp(string url, string protocol, cbHttpResDelegate? cbHttp)
    {
        var download = wwwRes = new HttpExchange(url);
        yield return download;
        wwwRes = null;
        if (download.Error != null)
            cbHttp?.Invoke(protocol, null, true);
        else if (download.Bytes is not [])
            cbHttp?.Invoke(protocol, download.Bytes, false);
    }
}
