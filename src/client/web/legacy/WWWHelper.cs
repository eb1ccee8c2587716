/*
 * Starts each request as a routine that waits for the exchange and then raises one shared event.
 * Listeners see the results of all callers, so they must pick out their own by the id passed to
 * get or post.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web.Legacy;

/// <summary>Plain requests outside the web API, reported to listeners by number, failures included.</summary>
public class WWWHelper : Component
{
    private static WWWHelper? instace;

    public event Action<int, HttpExchange>? OnHttpRequest;

    public static WWWHelper Instance => instace = instace.OrNull() ?? new Entity(nameof(WWWHelper)).Add<WWWHelper>();

    /// <summary>
    /// A null value becomes an empty text, so its key still appears in the object.
    /// </summary>
    public static JObject dicToJSON(Dictionary<string, string?> dic) =>
        new(dic.Select(entry => new JProperty(entry.Key, entry.Value ?? "")));

    public void get(int id, string url) => StartRoutine(WaitForRequest(id, new(url)));

    public void post(int id, string url, Dictionary<string, string> data) =>
        StartRoutine(WaitForRequest(id, new(url, data)));

    private IEnumerator WaitForRequest(int id, HttpExchange www)
    {
        yield return www;
        OnHttpRequest?.Invoke(id, www);
    }
}
