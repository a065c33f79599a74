using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Services;

/// <summary>
/// The feedback uploader of the application object's scene object. Reports need the maker's web
/// address, which the desktop build does not set, so it sends nothing.
/// </summary>
public class TovanFeedbackScript : Component { }

/// <summary>The gift checker of the application object's scene object; without the maker's web address there are no gifts to check.</summary>
public class TovanGiftsScript : Component { }
