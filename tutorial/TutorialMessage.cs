namespace Cartridge.Tutorial;

/// <summary>A one-time tutorial message: its id (kept in the shown lists), translated heading and text, and style.</summary>
public class TutorialMessage
{
    public string id;
    public string heading;

    /// <summary>The translated text; "{n}" separates its pages.</summary>
    public string msg;

    public TutorialStyle tutorialStyle;

    public TutorialMessage(string id, string heading, string msg, TutorialStyle tutorialStyle)
    {
        this.id = id;
        this.heading = heading;
        this.msg = msg;
        this.tutorialStyle = tutorialStyle;
    }

    public TutorialMessage(string id, string heading, string msg) : this(id, heading, msg, TutorialStyle.NotificationMandatory)
    {
    }
}
