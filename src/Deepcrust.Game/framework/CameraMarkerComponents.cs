using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

// Components the scenes carry that have no behaviour of their own.

public class FollowTarget : Component { }

public class SmoothFollow : Component { }

public class TAVCamera2Players2DFollow : Component { }

public class TAVLeaderScript : Component { }

public class TovanAutoResizable : Component { }
