namespace Cartridge.Core.Notifications;

/// <summary>One effect of a message on the company, applied when its page is closed.</summary>
public class NotificationActionType
{
    public string type;
    public Data data;

    public class Data
    {
        public string key;
        public bool value;
        public double amount;
        public string label;
        public string id;
    }
}
