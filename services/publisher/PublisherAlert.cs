namespace Cartridge.Services.Publisher;

/// <summary>A native alert the local SDK holds until the player presses its one button.</summary>
public sealed class PublisherAlert
{
    private readonly Action _onClose;

    public PublisherAlert(string title, string message, string button, Action onClose)
    {
        Title = title;
        Message = message;
        Button = button;
        _onClose = onClose;
    }

    public string Title { get; }

    public string Message { get; }

    public string Button { get; }

    public bool IsClosed { get; private set; }

    /// <summary>Presses the button: closes the alert once and runs its close action.</summary>
    public void Press()
    {
        if (IsClosed) return;
        IsClosed = true;
        _onClose?.Invoke();
    }
}
