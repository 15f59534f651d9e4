using Kestrune.Engine;

namespace Cartridge.UI.Framework.Controls;

/// <summary>The back key of a phone is Escape on the desktop.</summary>
public static class InputTools
{
    /// <summary>True in the frame in which the back key went down, unless an advert card takes it.</summary>
    public static bool IsBackDown => Runtime.HasCurrent && Runtime.Current.Input.GetKeyDown(Key.Escape) &&
                                     Cartridge.Services.Publisher.PublisherServices.Current.videoCard?.IsPlaying != true;
}
