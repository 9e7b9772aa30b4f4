// TODO(core): delete this file once every namespace in GlobalUsings.cs has a type.
namespace Furrowdale.Characters { }

namespace Furrowdale.Engine.Text { }

namespace Furrowdale.Engine.UI { }

namespace Furrowdale.Hud { }

namespace Furrowdale.Objects { }

namespace Furrowdale.Objects.Production { }

namespace Furrowdale.Objects.Special { }

namespace Furrowdale.Quests { }

namespace Furrowdale.Quests.Containers { }

namespace Furrowdale.Quests.Objects { }

namespace Furrowdale.Shop { }

namespace Furrowdale.Social { }

namespace Furrowdale.Social.Groups { }

namespace Furrowdale.UI { }

namespace Furrowdale.World { }
