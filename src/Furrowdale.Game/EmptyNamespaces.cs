// TODO(core): delete this file once every namespace in GlobalUsings.cs has a type.
namespace Furrowdale.App { }

namespace Furrowdale.Characters { }

namespace Furrowdale.Characters.Looks { }

namespace Furrowdale.Core { }

namespace Furrowdale.Data { }

namespace Furrowdale.Engine { }

namespace Furrowdale.Engine.Assets { }

namespace Furrowdale.Engine.Audio { }

namespace Furrowdale.Engine.Device { }

namespace Furrowdale.Engine.Input { }

namespace Furrowdale.Engine.Rendering { }

namespace Furrowdale.Engine.Scene { }

namespace Furrowdale.Engine.Text { }

namespace Furrowdale.Engine.Tweens { }

namespace Furrowdale.Engine.UI { }

namespace Furrowdale.Hud { }

namespace Furrowdale.Net { }

namespace Furrowdale.Objects { }

namespace Furrowdale.Objects.Production { }

namespace Furrowdale.Objects.Special { }

namespace Furrowdale.Quests { }

namespace Furrowdale.Quests.Containers { }

namespace Furrowdale.Quests.Objects { }

namespace Furrowdale.Resources { }

namespace Furrowdale.Seasons { }

namespace Furrowdale.Shop { }

namespace Furrowdale.Social { }

namespace Furrowdale.Social.Groups { }

namespace Furrowdale.Trading { }

namespace Furrowdale.UI { }

namespace Furrowdale.World { }
