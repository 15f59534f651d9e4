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

        /// <summary>A cash change's label as a key, so that its cash-log entry reads in the language of the moment; not written when none.</summary>
        [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
        public Cartridge.Core.Localisation.LocalizedText labelText;

        /// <summary>The cash change's label: its key where it has one, else as written.</summary>
        [Newtonsoft.Json.JsonIgnore]
        public Cartridge.Core.Localisation.LocalizedText Label => labelText ?? label;
    }
}
