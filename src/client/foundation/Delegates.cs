/*
 * Declares the callback through which INotices.AskText hands over a text.
 */
namespace Zarn.Client.Foundation;

public delegate void DelegateString(string text);
