// TODO(core): delete this file once every namespace in GlobalUsings.cs has a type.
