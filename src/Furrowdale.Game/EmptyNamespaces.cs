// TODO(core): delete this file once every namespace in GlobalUsings.cs has a type.
namespace Furrowdale.Engine.Text { }

namespace Furrowdale.Engine.UI { }
