/*
 * Maps UI events to actions of the chat window. An event runs only when its payload has the
 * expected type, and the result tells the sender whether it was handled.
 */
namespace Zarn.Client.Ui.Social;

// The numbered events that the line popup and the friend rows send the chat.
public partial class U_Chat_Main : IUIBase
{
    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj)
    {
        if (!UIDefine.IsEqualCategory(eMsg, UIDefine.UIMsg.CHAT_POPUP_WHISPER))
            return false;
        switch (eMsg)
        {
            case UIDefine.UIMsg.CHAT_POPUP_WHISPER when obj is string name:
                WhisperTo(name);
                return true;
            case UIDefine.UIMsg.CHAT_POPUP_BLOCK when obj is int id:
                Block(id);
                return true;
            case UIDefine.UIMsg.CHAT_FRIEND_WHISPER when obj is string name:
                WhisperFriend(name);
                return true;
            // A block event carrying a string or null matches no case above and ends here.
            default:
                return false;
        }
    }
}
